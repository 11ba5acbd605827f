namespace Kestrane.UI;

/// <summary>The scene after a battle: how the team did and what the player earned.</summary>
public sealed class StatisticsUI : Component
{
    public const string SceneName = "Statistics";

    CharactersCarrier? carrier;
    Node? sound;

    public required Button mainMenu { get; init; }
    public required Button reward { get; init; }
    public required StatisticsList list { get; init; }
    public required StatisticsLevelProgress levelProgress { get; init; }
    public required RenderResolution rendRes { get; init; }
    public required ResultBanner banner { get; init; }

    public void OnMainMenuClick() => MainMenuLoader.LoadFromOffline();

    public BattleEfficiency? GetMyEffeciency() => carrier?.info.Find(each => each.id == Owner.id)?.stats;

    public void SetResult(bool iWon) => banner.SetResult(iWon);

    public void SetupLvlProgress()
    {
        if (GetMyEffeciency() is not { } earned)
            return;

        var profile = Game.pData;
        if (Game.offlineBattle && !OfflineReward.IsApplied)
        {
            levelProgress.Setup(profile.level, profile.exp, earned.experience, earned.soft);
            return;
        }

        // The profile holds the battle already, so the bar ends on its level; it starts a level lower only when
        // the experience before the battle lay below this level's start.
        var (level, wasExp) = (profile.level, profile.exp - earned.experience);
        if (wasExp < 0 && level > 1)
            wasExp += KsData.meta.NeedExpForNextLevel(--level);
        levelProgress.Setup(level, wasExp, earned.experience, earned.soft, lastLevel: profile.level);
    }

    protected override void OnCreate()
    {
        mainMenu.SetOnClick(OnMainMenuClick);
        carrier = Scenes.Find<CharactersCarrier>();

        // By name, because the carried figures have audio sources too.
        sound = Scenes.Kept.Find(EndWindow.SoundName);
        rendRes.SetQuality(SettingsPrefs.GetResolutionQuality());
        if (carrier is null)
            return;

        list.Create(carrier.info);
        reward.Node.SetActive(carrier.rewardForLvlUp > 0);
        reward.SetOnClick(() => reward.Node.SetActive(false));
        SetupLvlProgress();
        SetResult(Scorer.Won(Owner.team, carrier.result));
    }

    // Not on the button alone: a lost connection ends this scene too, and the next one would find the old carrier.
    protected override void OnDestroy()
    {
        carrier?.Node.Destroy();
        sound?.Destroy();
    }
}
