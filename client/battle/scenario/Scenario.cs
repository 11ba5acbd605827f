namespace Kestrane;

/// <summary>Plays a battle's turns in place of its players.</summary>
public abstract class Scenario : Component
{
    /// <summary>Plays one turn, or returns false when the scenario is over.</summary>
    /// <param name="game">Absent when the battle is only played back.</param>
    public abstract bool PlayNextTurn(TbsGame? game, IngameHandler eventsHandler);
}
