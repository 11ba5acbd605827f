namespace Kestrane;

/// <summary>The client's copy of the running processes. It counts them down, but the server ends them.</summary>
public sealed class ProcessManager : Component
{
    const float NoRecovery = -1;

    public List<Process> processes { get; private set; } = [];

    /// <summary>Set while the menu is loaded.</summary>
    public ProcessListener? handler { get; set; }

    /// <summary>Builds the processes that <see cref="AddProcess"/> takes.</summary>
    public ProcessRules Rules => field ??= new ProcessRules(KsData.data, KsData.meta, KsData.profileCreator);

    ProcessListener? LiveHandler => handler is Component { IsDestroyed: true } ? null : handler;

    public void SetHandler(ProcessListener? handler) => this.handler = handler;

    public Process? GetRecoveryProcessFor(byte mercSlot) => processes.Find(ProcessType.recovery, mercSlot);

    public List<Process> GetMedkitProduction() => BySlot(ProcessType.medkitProduction);

    public List<Process> GetItemProduction() => BySlot(ProcessType.itemProduction);

    public Process? GetWeaponProduction(short uid) => processes.Find(ProcessType.weaponProduction, 0, uid);

    public Process? GetUpgradeBuild(BuildingType buildType) =>
        processes.Find(ProcessType.upgradeBuilding, (int)buildType);

    public float TimeLeftForRecovery(int slot) => processes.Find(ProcessType.recovery, slot)?.timeLeft ?? NoRecovery;

    public void AddProcess(Process process) => processes.Add(process);

    public void OnReceiveProcesses(List<Process>? received)
    {
        if (received == null)
        {
            Log.Warning("Received null processes");
            return;
        }

        processes = received;
        Log.Info("Receive Process:");
        foreach (var process in processes)
        {
            // The server's clock may differ from ours; only the time left can be trusted.
            process.startTime = Clock.UtcNow.AddSeconds(process.timeLeft - process.duration);
            Log.Info($"  {process.type}[{process.slot}], left={process.timeLeft}, duration={process.duration}");
        }
        LiveHandler?.OnReceivedProcesses();
    }

    /// <summary>The server says that a process ran out.</summary>
    /// <remarks>
    /// Every process that the server runs was started by an answer or listed at the login, so a completion of one that
    /// the list does not hold is damaged, and would put the wrong result on the profile.
    /// </remarks>
    /// <exception cref="InvalidDataException">No such process runs, and nothing has changed.</exception>
    public void OnProcessComplete(ProcessType type, byte slot, short uid)
    {
        AnswerCheck.Require(
            processes.Exists(process => process.Is(type, slot, uid) && process.uid == uid),
            $"No {type} of {uid} runs in slot {slot}");
        CheckResult(type, slot, uid);

        Log.Info($"{type} is complete in slot {slot}");
        processes.RemoveAll(process => process.Is(type, slot, uid));
        ApplyProcessResult(type, slot, uid);
    }

    /// <summary>Ends a process early, after the player paid for it.</summary>
    public void FinishProcess(ProcessType type, byte slot, short uid)
    {
        if (processes.Find(type, slot, uid) is not { } process)
            return;

        Log.Info($"FinishProcess {type} in slot {slot}");
        processes.Remove(process);
        ApplyProcessResult(type, slot, process.uid);
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when such a result cannot be put on the profile.</summary>
    public void CheckResult(ProcessType type, byte slot, short uid)
    {
        var profile = Game.pData;
        switch (type)
        {
            case ProcessType.recovery:
                profile.Slot(slot);
                break;
            case ProcessType.weaponProduction:
                AnswerCheck.Weapon(uid);
                break;
            case ProcessType.itemProduction:
                AnswerCheck.Consumable(uid);
                break;
            case ProcessType.upgradeBuilding:
                AnswerCheck.Require(
                    slot < (byte)BuildingType.Count && profile.buildLvl[slot] < MetaPolicy.maxBuildLvl,
                    $"Building {slot} cannot go up");
                break;
            case ProcessType.medkitProduction:
                break;
            default:
                AnswerCheck.Require(false, $"There is no process of kind {type}");
                break;
        }
    }

    protected override void OnUpdate()
    {
        foreach (var process in processes)
            process.CountDown();
    }

    List<Process> BySlot(ProcessType type) =>
        [.. processes.Where(process => process.type == type).OrderBy(process => process.slot)];

    void ApplyProcessResult(ProcessType type, byte slot, short uid)
    {
        Rules.ApplyResult(Game.pData, type, slot, uid);
        switch (type)
        {
            case ProcessType.recovery:
                LiveHandler?.OnRecoveryComplete(slot);
                break;
            case ProcessType.weaponProduction:
                LiveHandler?.OnWeaponProductionComplete(uid);
                break;
            case ProcessType.medkitProduction:
                LiveHandler?.OnMedkitProductionComplete(slot);
                break;
            case ProcessType.itemProduction:
                LiveHandler?.OnItemProductionComplete(slot, uid);
                break;
            case ProcessType.upgradeBuilding:
                LiveHandler?.OnBuildingUpgraded(slot);
                break;
        }
    }
}
