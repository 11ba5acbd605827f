/*
 * Holds three marks and shows at most the one that Setup picked for the weapon. Setup has to come
 * before ShowCurrent, which does nothing while no mark is chosen.
 */
namespace Kestrane.Planning;

/// <summary>The mark on an area weapon's target. Its circles have radius 1 in their own x and y.</summary>
public sealed class RadiusOfEffect : Component
{
    public required Node simpleCircle { get; init; }
    public required Node gradientCircle { get; init; }
    public required Node trap { get; init; }

    public Node? current { get; private set; }

    public void Setup(AoeWeapon weapon)
    {
        // Hidden before current changes, since afterwards nothing here would reach the old mark.
        HideCurrent();
        current = weapon switch
        {
            ExplosionAW => gradientCircle,
            { type: AoeWeapon.trap } => trap,
            _ => simpleCircle,
        };
        // The trap mark keeps its own size; the circles, of radius 1, take the weapon's radius as
        // their scale.
        if (current != trap)
            SetScale(weapon.radiusOfEffect);
    }

    public void ShowCurrent(Vector3 pos) => current?.SetActive(true).Position = pos;

    public void HideCurrent() => current?.SetActive(false);

    public void SetScale(float scale) => current?.LocalScale = new Vector3(scale, scale, 1);
}
