namespace Kestrane;

/// <summary>
/// The visual records of all weapons, by the <see cref="WeaponData.dataId"/> of their design records.
/// </summary>
public sealed class WeaponList(IReadOnlyList<WeaponDataItem> list)
{
    public const string ResourcePath = "WeaponList";

    public IReadOnlyList<WeaponDataItem> list { get; } = list;

    public WeaponDataItem this[int dataId] => list[dataId];

    public WeaponDataItem this[WeaponData weapon] => this[weapon.dataId];
}
