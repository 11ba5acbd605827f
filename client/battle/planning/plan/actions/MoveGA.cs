/*
 * Moves the ghost along a chosen path and sends that path as bytes. The preview occupies the
 * destination before the walk starts, and settling puts the ghost there. Revert does both for the
 * source cell.
 */
using QuorvelLib.Effects;

namespace Kestrane.Planning;

/// <summary>A planned move. It takes a whole stage, however short it is.</summary>
public sealed class MoveGA(Ghost ghost, Cell[] cells) : GhostAction(ghost, AbilityId.move, Const.stageSteps)
{
    public readonly byte[] path = ActionProtocol.BuildBytePath(cells);

    bool haveTakePosition;

    public Cell source => cells[0];

    public Cell destination => cells[^1];

    protected override object[] RelayedArgs => [path];

    public override void Visit(ActionProtocol protocol) => protocol.Move(path);

    protected override void Preview()
    {
        // Noted before anything changes, so that Revert knows whether there was an effect to give
        // back.
        haveTakePosition = pers.effects.Contains(Effect.takePosition);
        Occupy(destination);
        if (!pers.effects.Contains(Effect.silentStep))
            pers.stats.obscurity.baseValue = pers.stats.moveObscurity;
        pers.StartMove();
        ghost.Move(cells);
    }

    protected override void Settle() => StandOn(destination);

    protected override void Revert()
    {
        if (haveTakePosition)
            ghost.AddAbilityEffect(AbilityId.takePosition);
        Occupy(source);
        StandOn(source);
    }

    void Occupy(Cell cell)
    {
        pers.Occupy(cell);
        // Cover depends on the cell, so the old effects go before the new cell is checked;
        // otherwise both would count.
        pers.abilityEffects.RemoveCoverEffects();
        ghost.CheckForCoverEffects();
    }

    void StandOn(Cell cell)
    {
        pers.StopMove();
        ghost.CompleteMove(cell);
        ghost.CheckBushOrSmokeBonus();
    }
}
