namespace Kestrane.Planning;

/// <summary>A planned attempt to drop out of the enemy's sight.</summary>
public sealed class FadeGA(Ghost ghost, byte abilityId, int apCost) : GhostAction(ghost, abilityId, apCost)
{
    protected override void Preview() => ghost.OnUseFade();

    protected override void Revert() => ghost.OnUndoFade();
}
