/*
 * Previews a stage on the ground by adding the evasion effect, switching to the lying obscurity
 * and playing the pose.
 */
namespace Kestrane.Planning;

/// <summary>A planned stage spent on the ground.</summary>
public sealed class LieDownGA(Ghost ghost, LieDownAd lieDown) : GhostAction(ghost, AbilityId.lieDown, lieDown.ap)
{
    const float PreviewSeconds = 1;

    protected override void Preview()
    {
        pers.abilityEffects.AddLieDownEffect(lieDown.bonusEvasion);
        pers.stats.obscurity.baseValue = pers.stats.lieDownObscurity;
        body.LieDown(PreviewSeconds);
    }

    /// <summary>
    /// The evasion effect outlasts settling; Revert is what removes it.
    /// </summary>
    protected override void Settle()
    {
        pers.stats.SetDefaultObscurity();
        body.BreakLieDown();
    }

    protected override void Revert() => pers.abilityEffects.BreakLieDownEffect();
}
