namespace Quorvel.Common;

/// <summary>Where a player stands in the course of a battle.</summary>
public enum GameState : byte
{
    none = 0,
    loading = 1,
    positionSelection = 2,
    planning = 3,
    decided = 4,
    playback = 5,
    gameOver = 9,
}
