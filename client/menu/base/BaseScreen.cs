/*
 * Reuses one set of widgets for all buildings, with activeScreen saying which one they show.
 * ToScreen is the single way to switch: it sets activeScreen and then redraws level, price and any
 * running upgrade from the profile and the process manager. An upgrade click asks for confirmation
 * and dispatches a request, and Ev_OnStartUpgrading and OnUpgradeComplete bring the slot up to
 * date when the upgrade starts and ends.
 */
namespace Kestrane.MainMenu;

/// <summary>Shows one building of the base at a time, with its upgrade.</summary>
public sealed class BaseScreen : Component
{
    const string UpgradeCaption = "Улучшить";

    /// <summary>
    /// The keys also build the toolbar and further text keys: ARMORY gives ARMORY_DESC and, at
    /// level 2, ARMORY_3 for the next level. A new building needs an entry here and a sprite at its
    /// index in bgSprites.
    /// </summary>
    static readonly Dictionary<BuildingType, string> keys = new()
    {
        [BuildingType.commandCenter] = "COMMAND_CENTER",
        [BuildingType.medicalCenter] = "MEDICAL_CENTER",
        [BuildingType.armory] = "ARMORY",
        [BuildingType.barracks] = "BARRACKS",
        [BuildingType.workshop] = "WORKSHOP",
    };

    BuildingType activeScreen;

    public required Toolbar toolbar { get; init; }
    public required ModalWindow modal { get; init; }
    public required Label title { get; init; }
    public required Label description { get; init; }
    public required Label level { get; init; }
    public required ProgressBar levelBar { get; init; }
    public required Label nextLvlText { get; init; }
    public required Label upBtnText { get; init; }
    public required Label warnUpComCenter { get; init; }
    public required ProcessSlot upgrade { get; init; }
    public required Image bg { get; init; }

    /// <summary>By building type.</summary>
    public required IReadOnlyList<Sprite> bgSprites { get; init; }

    int Lvl => Game.pData.BuildLvl(activeScreen);

    bool LastLvl => MetaPolicy.UpgradeWithHard(Lvl);

    int Cost => KsData.meta.UpgradeBuildCost(activeScreen, Lvl);

    string PriceText => LastLvl ? CurrencyText.Hard(Cost) : CurrencyText.Soft(Cost);

    public void Initialize()
    {
        upgrade.Initialize((int)activeScreen, _ => TryToUpgrade());
        upgrade.processType = ProcessType.upgradeBuilding;
        warnUpComCenter.Text = Loc.GetText("WARN_UP_COMMANDCENTER");
        foreach (var (type, key) in keys)
            toolbar.Setup((int)type, () => ToScreen(type), Loc.GetText(key));
    }

    public void Show()
    {
        ToScreen(BuildingType.commandCenter);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    public void Ev_OnStartUpgrading(int type, float duration)
    {
        if (Shows(type))
            upgrade.SetupAndStart(duration, duration);
    }

    public void OnUpgradeComplete(int type)
    {
        if (!Shows(type))
            return;

        upgrade.OnProcessComplete();
        UpdateLevel();
    }

    /// <summary>
    /// News of a building that is not on view can be dropped, because ToScreen reads the running
    /// process and the level afresh.
    /// </summary>
    bool Shows(int type) => Node.ActiveInHierarchy && type == (int)activeScreen;

    void ToScreen(BuildingType type)
    {
        activeScreen = type;
        UpdateLevel();
        if (Game.procManager.GetUpgradeBuild(type) is { } process)
            upgrade.SetupAndStart(process.timeLeft, process.duration);
        else
            upgrade.OnProcessComplete();

        upgrade.id = (int)type;
        bg.Sprite = bgSprites[(int)type];
        title.Text = Loc.GetText(keys[type]);
        description.Text = Loc.GetText(keys[type] + "_DESC");
        toolbar.SetActive((int)type);
        Metrics.Instance.SwitchBaseTab(type.ToString());
    }

    void UpdateLevel()
    {
        var complete = Lvl >= MetaPolicy.maxBuildLvl;
        // No building may overtake the command centre: with both at level 3 the armory waits, and
        // the command centre itself is exempt.
        var heldBack = !complete && activeScreen != BuildingType.commandCenter
            && Lvl >= Game.pData.BuildLvl(BuildingType.commandCenter);
        var upgradable = !complete && !heldBack;

        level.Text = "Текущий уровень: " + Lvl;
        levelBar.SetFillAmount(Lvl / (float)MetaPolicy.maxBuildLvl);
        nextLvlText.Text = Loc.GetText(complete ? "MAX_BUILDING_LVL" : $"{keys[activeScreen]}_{Lvl + 1}");
        warnUpComCenter.Node.SetActive(heldBack);
        upgrade.Node.SetActive(!complete);
        upBtnText.Text = upgradable ? $"{UpgradeCaption}\n{PriceText}" : UpgradeCaption;
        // The balance is picked by the same LastLvl test as the currency in PriceText. At the
        // maximum level upgradable is false, so Cost is not asked for a level that does not exist.
        upgrade.button.Interactable = upgradable && (LastLvl ? Game.pData.hard : Game.pData.soft) >= Cost;
    }

    void TryToUpgrade()
    {
        // Copied now, so that the confirmation upgrades the building that was asked about even if
        // activeScreen changes meanwhile.
        var type = (byte)activeScreen;
        Metrics.Instance.OnUpgradeBuildClick();
        modal.Choice(
            Loc.GetTextFormat("Q_UPGRADE_BUILDING", PriceText),
            () => Signals.Get<TryToUpgradeBuilding>().Dispatch(type));
    }
}
