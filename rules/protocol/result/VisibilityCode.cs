namespace QuorvelLib;

/// <summary>What the enemy knows of a character after a turn.</summary>
public enum VisibilityCode : byte
{
    invisible = 0,

    /// <summary>Seen in an earlier turn, and still shown in the next.</summary>
    lighted = 1,

    /// <summary>Seen during this turn.</summary>
    seeable = 2,
}
