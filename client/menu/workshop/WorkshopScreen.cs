/*
 * Switches between two tabs and keeps the toolbar button in step with the one shown. Initalize
 * must run before Show, since it sets up the buttons and the weapons tab. Hide only switches the
 * screen's node off, and the next Show starts again from production.
 */
namespace Kestrane.MainMenu;

/// <summary>The workshop: a tab for medkits and items, and a tab for weapons.</summary>
public sealed class WorkshopScreen : Component
{
    const int ProductionButton = 0;
    const int WeaponsButton = 1;

    WorkshopTab? currentTab;

    public required ProductionTab productionTab { get; init; }
    public required WeaponsWorkshopTab weaponsTab { get; init; }
    public required Toolbar tabs { get; init; }

    public void Initalize()
    {
        tabs.Setup(ProductionButton, GoToProduction, MainMenuTextController.productionTabName);
        tabs.Setup(WeaponsButton, GoToWeapons, Loc.GetText("WEAPONS_TAB_NAME"));
        weaponsTab.Initialize();
    }

    public void Show()
    {
        GoToProduction();
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    public bool HandleEscape() => productionTab.HandleEscape();

    void GoToProduction() => SwitchTo(productionTab, ProductionButton);

    void GoToWeapons() => SwitchTo(weaponsTab, WeaponsButton);

    void SwitchTo(WorkshopTab tab, int button)
    {
        // Null before the first switch. Choosing the current tab again hides it and shows it anew.
        currentTab?.Hide();
        currentTab = tab;
        tab.Show();
        tabs.SetActive(button);
    }
}
