namespace Kestrane;

/// <summary>Finding processes and counting them down.</summary>
public static class ProcessLists
{
    /// <summary>Weapons are all assembled in one slot and told apart by uid; everything else by its slot.</summary>
    public static bool Is(this Process process, ProcessType type, int slot, short uid) =>
        process.type == type && (type == ProcessType.weaponProduction ? process.uid == uid : process.slot == slot);

    public static Process? Find(this List<Process> processes, ProcessType type, int slot, short uid = 0)
    {
        foreach (var process in processes)
        {
            if (process.Is(type, slot, uid))
                return process;
        }
        return null;
    }

    public static void CountDown(this Process process) =>
        process.timeLeft = (float)(process.duration - (Clock.UtcNow - process.startTime).TotalSeconds);
}
