namespace QuorvelLib.AI;

/// <summary>A bot's judgement of one cell that it can reach.</summary>
public struct AiCell
{
    public required Cell cell;

    /// <summary>The length of the path to the cell.</summary>
    public float g;

    /// <summary>How far the cell lies from where the bot wants to be.</summary>
    public float dev;

    /// <summary>The straight distance from the bot's own cell.</summary>
    public float explore;

    public float bestChance;
    public Pers? bestTarget;

    /// <summary>The action points that the way there takes: none, one stage or two.</summary>
    public int ap;

    public float value;
}
