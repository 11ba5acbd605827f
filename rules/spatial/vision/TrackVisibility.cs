namespace QuorvelLib;

/// <summary>Whether a character is revealed to the enemy team, and for how much longer.</summary>
public sealed class TrackVisibility
{
    /// <summary>The turns after the last sighting in which a character can still count as revealed.</summary>
    public const int lightTime = 3;

    public bool lighted;
    public bool lightedAtThisTurn;
    public int turnCounter;

    public void Seeable()
    {
        turnCounter = lightTime + 1;
        lighted = true;
        lightedAtThisTurn = true;
    }

    /// <summary>Starts a new turn.</summary>
    public void Tick()
    {
        lightedAtThisTurn = false;
        if (lighted && --turnCounter <= 0)
            lighted = false;
    }

    /// <summary>Whether the next <see cref="Tick"/> will hide the character.</summary>
    public bool BecomeInvisible() => lighted && turnCounter <= 1;

    public void Fade()
    {
        lighted = false;
        lightedAtThisTurn = false;
    }
}
