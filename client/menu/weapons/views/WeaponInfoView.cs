namespace Kestrane.MainMenu;

/// <summary>A weapon's picture and name on the plate of its grade.</summary>
public sealed class WeaponInfoView : Component
{
    public required Label weaponName { get; init; }
    public required Image icon { get; init; }
    public required Image grade { get; init; }

    public void Setup(string? name, Sprite picture, Sprite gradePlate) =>
        (weaponName.Text, icon.Sprite, grade.Sprite) = (name, picture, gradePlate);
}
