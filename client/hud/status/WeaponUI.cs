namespace Kestrane.UI;

/// <summary>A view of the weapon in hand, refreshed every frame with its planned state.</summary>
public abstract class WeaponUI : Component
{
    public required Image weaponIcon { get; init; }
    public required Label weaponName { get; init; }

    public abstract void Setup(Weapon w, ActionPoint ap);

    public void SetIcon(Sprite? icon) => weaponIcon.Sprite = icon;

    public virtual void SetSelected(bool value) { }
}
