namespace Kestrane;

/// <summary>The offline server's own profile and processes, and what the passing of time does to them.</summary>
/// <param name="store">Keeps both from one run to the next.</param>
public sealed class OfflineAccount(
    OfflineRules rules, PlayerData profile, List<Process> processes, Action<PlayerData, List<Process>> store)
{
    const string DefaultName = "Player";
    const float BonusIsReady = -1;

    public PlayerData Profile => profile;
    public List<Process> Processes => processes;

    /// <summary>The account stored on this machine, or a new one.</summary>
    public static OfflineAccount Load(OfflineRules rules)
    {
        if (OfflineStore.StoredVersion < OfflineStore.curVersion)
        {
            Log.Info($"Reset data: was={OfflineStore.StoredVersion}, now={OfflineStore.curVersion}");
            return new OfflineAccount(rules, rules.Profiles.CreateDefault(), [], OfflineStore.Save);
        }

        var stored = OfflineStore.LoadPlayerData();
        if (stored == null)
        {
            Log.Info("There is no player data. Create default");
            stored = rules.Profiles.CreateDefault();
            stored.name = DefaultName;
        }
        return new OfflineAccount(rules, stored, OfflineStore.LoadProcesses(), OfflineStore.Save);
    }

    /// <summary>Repairs the account and catches up with the time for which the player was away.</summary>
    public void PrepareForLogin()
    {
        ProfileCreator.CompleteTalentTrees(Profile);
        rules.Profiles.Validate(Profile);

        CountDownBonus();
        while (FinishNextRunOut() is { } process)
            Log.Info($"{process.type} in slot {process.slot} ran out while the player was away");

        var healed = rules.Profiles.CheckForDeadWithNoHealProcess(Profile, Processes);
        if (healed >= 0)
            Log.Warning($"There was dead mercenary in {healed} slot with no recovery process");
        Save();
    }

    public void Save() => store(Profile, Processes);

    public void RunProcess(Process process)
    {
        Log.Info($"Process {process.type} is started at {process.startTime} with duration {process.duration:0.0}");
        Processes.Add(process);
    }

    /// <summary>Removes a process and puts its result on the profile.</summary>
    public void Finish(Process process)
    {
        Processes.Remove(process);
        // A stored process may name what no longer exists; that must not bar the player from the game.
        Log.Guard(() => rules.Processes.ApplyResult(Profile, process.type, process.slot, process.uid));
    }

    /// <summary>
    /// Counts the processes down and returns one whose time is up, if any. It is finished and stored before anyone
    /// hears of it, so that a failing listener cannot make it pay twice.
    /// </summary>
    public Process? FinishNextRunOut()
    {
        for (var i = Processes.Count - 1; i >= 0; i--)
        {
            var process = Processes[i];
            process.CountDown();
            if (process.timeLeft > 0)
                continue;

            Finish(process);
            Save();
            return process;
        }
        return null;
    }

    /// <summary>Counts the wait for the free lootbox down; true only for the call that ends it.</summary>
    public bool BonusBecameReady()
    {
        if (Profile.timeLeftToOpen <= 0)
            return false;
        CountDownBonus();
        return Profile.timeLeftToOpen <= 0;
    }

    public void TakeItemsToBattle(byte mercSlot, short armor, short damage)
    {
        var merc = Profile.mercenaries[mercSlot];
        (merc.armorItem, merc.damageItem) = (armor, damage);
        Save();
    }

    /// <summary>Adds a battle's earnings, which raise one level at most.</summary>
    /// <returns>The new level's drop, or null.</returns>
    public List<BoxItem>? Earn(int exp, short soft)
    {
        Profile.exp += exp;
        Profile.soft += soft;
        var need = rules.Policy.NeedExpForNextLevel(Profile.level);
        if (need <= 0 || Profile.exp < need)
            return null;

        Profile.exp -= need;
        Log.Info("Lvl up");
        return rules.OpenLootbox(rules.Policy.LootboxUidByCurrentLevel(Profile.level++), Profile);
    }

    void CountDownBonus()
    {
        var left = MetaPolicy.bonusLootboxIntervalSec - (Clock.UtcNow - Profile.bonusOpenedTime).TotalSeconds;
        Profile.timeLeftToOpen = left > 0 ? (float)left : BonusIsReady;
    }
}
