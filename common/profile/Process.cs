namespace Quorvel.Common;

/// <summary>One running timer of the base: a recovery, a production or a building upgrade.</summary>
public class Process
{
    public ProcessType type;

    /// <summary>UTC.</summary>
    public DateTime startTime;

    /// <summary>Seconds.</summary>
    public float timeLeft;

    /// <summary>Seconds.</summary>
    public float duration;

    /// <summary>The mercenary's slot, the production slot or the building type; 0 for weapons.</summary>
    public byte slot;

    /// <summary>The weapon or consumable being made, else 0.</summary>
    public short uid;

    public Process()
    {
    }

    public Process(ProcessType type, DateTime startTime, float duration, byte slot)
    {
        this.type = type;
        this.startTime = startTime;
        this.duration = duration;
        this.slot = slot;
    }
}
