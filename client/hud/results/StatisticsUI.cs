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

        // Once the profile holds the reward, the bar must end on the profile's own level, whatever was paid.
        var alreadyCounted = !Game.offlineBattle || OfflineReward.IsApplied ? earned.experience : 0;
        levelProgress.Setup(profile.level, profile.exp - alreadyCounted, earned.experience, earned.soft);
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
