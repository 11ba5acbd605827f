/*
 * Gathers the screens so that MainMenu can initialize them in one call and the routing states can
 * reach them through Routing.screens.
 */
namespace Kestrane.MainMenu;

/// <summary>The screens of the menu, for those who switch between them or bring them the server's answers.</summary>
public sealed class MenuScreens
{
    public required MainScreen mainscreen { get; init; }
    public required ShopScreen shopScreen { get; init; }
    public required LootboxOpenerScreen lootboxOpenerScreen { get; init; }
    public required BarracksScreen barracksScreen { get; init; }
    public required CharacterDetails characterDetailsScreen { get; init; }
    public required WeaponSelectionScreen weaponSelectionScreen { get; init; }
    public required WorkshopScreen workshopScreen { get; init; }
    public required BaseScreen baseScreen { get; init; }
    public required MarketplaceScreen marketplaceScreen { get; init; }

    /// <summary>
    /// This view and the two tabs below belong to other screens and are fetched through their
    /// owners, so they need no wiring of their own here.
    /// </summary>
    public AbilitiesScreen abilitiesScreen => characterDetailsScreen.abilitiesView;
    public ProductionTab productionTab => workshopScreen.productionTab;
    public WeaponsWorkshopTab weaponsTab => workshopScreen.weaponsTab;

    /// <summary>
    /// MainMenu calls this before routing.Initialize, so no screen may read routing.screens while
    /// it is being initialized.
    /// </summary>
    public void Initialize()
    {
        characterDetailsScreen.Initialize();
        abilitiesScreen.Initialize();
        marketplaceScreen.Initialize();
        baseScreen.Initialize();
        weaponSelectionScreen.Initialize();
        mainscreen.Initialize();
        barracksScreen.Initialize();
        workshopScreen.Initalize();
    }
}
