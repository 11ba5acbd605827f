namespace Kestrane;

/// <summary>The offline server's own profile and processes, and what the passing of time does to them.</summary>
public sealed class OfflineAccount
{
    const string DefaultName = "Player";
    const float BonusIsReady = -1;
    const float SaveRetrySeconds = 10;

    readonly OfflineRules rules;
    readonly Func<PlayerData, List<Process>, bool> store;
    (string profile, string processes) known;
    float? finishingPausedUntil;

    /// <param name="store">Keeps both from one run to the next, and tells whether they are on disk.</param>
    public OfflineAccount(
        OfflineRules rules, PlayerData profile, List<Process> processes, Func<PlayerData, List<Process>, bool> store)
    {
        (this.rules, this.store, Profile, Processes) = (rules, store, profile, processes);
        known = Snapshot();
    }

    public PlayerData Profile { get; private set; }
    public List<Process> Processes { get; private set; }

    /// <summary>The account stored on this machine, or a new one. The player is told of whatever was lost.</summary>
    public static OfflineAccount Load(OfflineRules rules)
    {
        var version = OfflineStore.StoredVersion;
        if (version < OfflineStore.curVersion)
        {
            Log.Info($"Reset data: was={version}, now={OfflineStore.curVersion}");
            // An old profile is kept, not written over, in case it is worth more than a new one.
            if (OfflineStore.SetAsideProfile())
                PlayerNotices.Add(PlayerNotices.OldProfileReplaced);
            return new OfflineAccount(rules, rules.Profiles.CreateDefault(), [], OfflineStore.Save);
        }

        if (version is null)
            Log.Warning($"The stored data version '{Prefs.GetString(OfflineStore.VersionKey)}' is missing or makes " +
                "no sense; the data is read as the current one");
        var (stored, processes) = LoadRepaired(rules);
        if (stored == null)
        {
            Log.Info("There is no player data. Create default");
            stored = rules.Profiles.CreateDefault();
            stored.name = DefaultName;
        }
        return new OfflineAccount(rules, stored, processes, OfflineStore.Save);
    }

    /// <summary>Repairs the account and catches up with the time for which the player was away.</summary>
    public void PrepareForLogin()
    {
        ProfileCreator.CompleteTalentTrees(Profile);
        rules.Profiles.Validate(Profile);

        CountDownBonus();
        while (FinishNextRunOut() is { } process)
            Log.Info($"{process.type} in slot {process.slot} ran out while the player was away");

        EndBattlesLeftOver();
        var healed = rules.Profiles.CheckForDeadWithNoHealProcess(Profile, Processes);
        if (healed >= 0)
            Log.Warning($"There was dead mercenary in {healed} slot with no recovery process");
        // The repairs stay all the same: without them the menu could not be shown.
        if (!store(Profile, Processes))
            PlayerNotices.Add(PlayerNotices.NotSaving);
        known = Snapshot();
    }

    /// <summary>Copies of the profile and the processes that share no object with the account.</summary>
    public (PlayerData profile, List<Process> processes) Copy()
    {
        var (profile, processes) = Snapshot();
        return (ReadBack(profile), ProfileJson.ReadProcesses(processes, _ => { }));
    }

    /// <summary>
    /// Stores the account. What cannot be stored is taken back, to what the client last heard of, so that nothing
    /// is confirmed that a restart would undo.
    /// </summary>
    /// <returns>Whether the change is on disk; if not, it is undone.</returns>
    public bool Save()
    {
        if (store(Profile, Processes))
        {
            known = Snapshot();
            return true;
        }

        Log.Warning("The change cannot be saved and is taken back");
        (Profile, Processes) = (ReadBack(known.profile), ProfileJson.ReadProcesses(known.processes, _ => { }));
        return false;
    }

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
        if (Clock.RealTime < finishingPausedUntil)
            return null;

        for (var i = Processes.Count - 1; i >= 0; i--)
        {
            var process = Processes[i];
            process.CountDown();
            if (process.timeLeft > 0)
                continue;

            Finish(process);
            if (Save())
                return process;

            // It stays due, and is tried again once the disk may have recovered.
            finishingPausedUntil = Clock.RealTime + SaveRetrySeconds;
            return null;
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
        Choose(mercSlot, armor, damage);
        // The choice alone costs nothing, so it is held even when the disk fails; using the items up is saved.
        if (!Save())
            Choose(mercSlot, armor, damage);
    }

    void Choose(byte mercSlot, short armor, short damage)
    {
        var merc = Profile.mercenaries[mercSlot];
        (merc.armorItem, merc.damageItem) = (armor, damage);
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

    // No offline battle outlives its process, and nothing here would ever end the state, so he could never fight.
    void EndBattlesLeftOver()
    {
        foreach (var merc in Profile.mercenaries.Where(merc => merc.InBattle))
        {
            Log.Warning($"The mercenary in slot {merc.slot} was marked as in a battle that is long over");
            merc.state = MercState.readyForBattle;
        }
    }

    void CountDownBonus()
    {
        // A moment in the future means a clock that was set back: the wait is never longer than a whole one.
        var left = MetaPolicy.bonusLootboxIntervalSec - (Clock.UtcNow - Profile.bonusOpenedTime).TotalSeconds;
        Profile.timeLeftToOpen = left > 0 ? (float)Math.Min(left, MetaPolicy.bonusLootboxIntervalSec) : BonusIsReady;
    }

    static (PlayerData? profile, List<Process> processes) LoadRepaired(OfflineRules rules)
    {
        var wasStored = OfflineStore.HasPlayerData;
        // An unreadable profile is set aside here.
        var stored = OfflineStore.LoadPlayerData();
        if (stored is not null)
        {
            var processes = OfflineStore.LoadProcesses();
            if (Repaired(rules, stored, processes, "Stored profile") is { } repairs)
            {
                if (repairs.Count == 0)
                    return (stored, processes);
                // The repaired profile is saved over the stored one, which may still be of use to someone.
                OfflineStore.SetAsideProfile();
                PlayerNotices.Add(PlayerNotices.ProfileRepaired);
                return (stored, processes);
            }
            OfflineStore.SetAsideProfile();
        }

        // A file that reads whole may still carry a damaged profile, and the copy kept before the last save may not.
        if (RestoredFromLastGoodCopy(rules) is { } restored)
            return restored;
        // The timers belong to the profile, and go with one that is set aside.
        if (wasStored)
            PlayerNotices.Add(PlayerNotices.ProfileSetAside);
        return (null, []);
    }

    static (PlayerData, List<Process>)? RestoredFromLastGoodCopy(OfflineRules rules)
    {
        if (OfflineStore.LoadLastGoodCopy() is not var (profile, processes))
            return null;
        if (Repaired(rules, profile, processes, "Last good copy") is null)
            return null;
        Log.Warning($"The profile is restored from the last good copy '{Prefs.PreviousFileName}'");
        PlayerNotices.Add(PlayerNotices.ProfileRestored);
        return (profile, processes);
    }

    /// <returns>The repairs made, or null if no repair makes the profile playable.</returns>
    static List<string>? Repaired(OfflineRules rules, PlayerData profile, List<Process> processes, string source)
    {
        var repairs = new List<string>();
        var playable = rules.Repairer.Repair(profile, processes, repairs);
        foreach (var repair in repairs)
            Log.Warning($"{source}: {repair}");
        return playable ? repairs : null;
    }

    static PlayerData ReadBack(string json) =>
        ProfileJson.ReadProfile(json, error => throw new InvalidOperationException(error))
        ?? throw new InvalidOperationException("The account's own profile does not read back.");

    (string, string) Snapshot() => (ProfileJson.Write(Profile), ProfileJson.Write(Processes));
}
