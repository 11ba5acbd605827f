namespace Kestrane.MainMenu;

/// <summary>One part of a recipe: one piece is needed, of so many owned.</summary>
public sealed class WeaponPartView : Component
{
    public required Image gradeBg { get; init; }
    public required Image icon { get; init; }
    public required Label count { get; init; }
    public required Label itemName { get; init; }
    public required Label weaponPart { get; init; }

    public void SetCount(int owned) => count.Text = owned == 0 ? "1/<color=#ff0000ff>0</color>" : $"1/{owned}";

    public void SetPartName(string? name) => itemName.Text = name;

    public void SetWeaponName(string? name) => weaponPart.Text = name;
}
