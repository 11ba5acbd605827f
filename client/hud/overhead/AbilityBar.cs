/*
 * Copies the template once per listed ability and then shows or hides the copies by ability id.
 * Initialize fills the dictionary, so until it has run Show, Hide and HideAll find nothing to act
 * on. The bar only starts and ends an icon's display; the pop and the shrinking run in
 * AbilityIcon's own updates.
 */
namespace Kestrane.UI;

/// <summary>The row of icons that pop up over a figure when it uses an ability.</summary>
public sealed class AbilityBar : Component
{
    /// <summary>In row order. Whatever the figure's own motion makes plain enough has no icon.</summary>
    static readonly int[] iconIds =
    [
        AbilityId.evasion, AbilityId.assault, AbilityId.incArmor, AbilityId.lieDown, AbilityId.takePosition,
        AbilityId.binoculars, AbilityId.fade, AbilityId.freeFade, AbilityId.silentStep, AbilityId.sprint,
        AbilityId.masking, AbilityId.stab, AbilityId.marker, AbilityId.provocation,
        AbilityId.aimedShot, AbilityId.burstFire, AbilityId.jacanShot, AbilityId.buckshot, AbilityId.overwatch,
        AbilityId.feetShot, AbilityId.doubletShot, AbilityId.offhandShot, AbilityId.pistolShot,
        AbilityId.pistolShooting, AbilityId.anatomicShot, AbilityId.pistolDoublet,
        AbilityId.aoe + AoeType.drone, AbilityId.aoe + AoeType.mortarFire,
        AbilityId.aoe + AoeType.trap, AbilityId.aoe + AoeType.mine,
    ];

    readonly Dictionary<int, AbilityIcon> dict = [];

    public required Template<AbilityIcon> template { get; init; }

    public void Initialize(AbilityIcons abilityIcons)
    {
        foreach (var id in iconIds)
        {
            var icon = template.Copy(Node);
            icon.Initialize(abilityIcons.iconScale);
            icon.image.Sprite = abilityIcons.IconByAbilityId(id);
            icon.Node.SetActive(false);
            // Add throws on a key it already holds, so iconIds must not repeat an id, the aoe sums
            // included, and Initialize can run only once per bar.
            dict.Add(id, icon);
        }
    }

    /// <summary>
    /// An id without an icon is passed over. With reset the pop plays from time 0; without it the
    /// icon carries on from the time it had reached.
    /// </summary>
    public void Show(int id, bool reset) => dict.GetValueOrDefault(id)?.Show(reset);

    public void Hide(int id) => dict.GetValueOrDefault(id)?.Hide();

    public void HideAll()
    {
        foreach (var icon in dict.Values)
            icon.Hide();
    }
}
