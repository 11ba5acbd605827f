namespace Kestrane.MainMenu;

/// <summary>The captions of a store's tabs for parts, sundries and whole weapons.</summary>
public sealed class WeaponPartsTab : Component
{
    public required ButtonView weaponsPartBtn { get; init; }
    public required ButtonView miscBtn { get; init; }
    public required ButtonView weaponsBtn { get; init; }

    protected override void OnCreate()
    {
        weaponsPartBtn.Text = Loc.GetText("S_WEAPON_PARTS");
        miscBtn.Text = Loc.GetText("S_MISC");
        weaponsBtn.Text = Loc.GetText("S_WEAPONS");
    }
}
