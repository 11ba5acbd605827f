namespace Kestrane.Assets.Weapons;

/// <summary>Registers the visual records of all weapons.</summary>
public static class WeaponAssets
{
    static readonly Lazy<WeaponList> List =
        new(() => new WeaponList([.. Armoury.Models.Select((model, dataId) => model.CreateItem(dataId))]));

    public static void Register() => Resources.Register(WeaponList.ResourcePath, () => List.Value);

    /// <summary>Models the weapons ahead of their first scene. Any thread may call it.</summary>
    public static void Prepare() => _ = List.Value;
}
