namespace Kestrane;

/// <summary>
/// How long the client still waits for something that the server owes it. It runs on the unscaled clock, so a slowed
/// or stopped game still gives up on a server that has gone quiet.
/// </summary>
public sealed class Deadline
{
    float left;

    public bool Running { get; private set; }

    public void Start(float seconds) => (left, Running) = (seconds, true);

    public void Stop() => Running = false;

    /// <summary>Counts this frame's time; true only in the frame in which the time runs out.</summary>
    public bool RunsOut()
    {
        if (!Running)
            return false;

        left -= Clock.RealDelta;
        if (left > 0)
            return false;
        Running = false;
        return true;
    }
}
