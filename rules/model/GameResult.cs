namespace QuorvelLib;

/// <summary>How a battle ended, or <see cref="none"/> while it goes on.</summary>
public enum GameResult : byte
{
    none = 0,
    teamAWin = 1,
    teamBWin = 2,
    draw = 3,
}
