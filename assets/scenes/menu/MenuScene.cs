/*
 * Assembles the menu's node tree under the given scene and wires its pieces into one MainMenu
 * component. The stage comes first, because the routing and the home screen take its components;
 * the routing comes next, because its modal goes into the dialogs and the shared MenuParts.
 * MainMenu is created last, when everything it refers to exists. The class keeps no state, so each
 * call to Build makes a fresh set.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>The menu scene: the backdrop, the bars, every screen and the windows that they share.</summary>
public static class MenuScene
{
    public static void Build(Node scene)
    {
        var stage = new MenuStage();
        var options = OptionsPanel.Build(out var optionsView);
        // Added to the scene at once, and kept because the modal made inside it is needed by the
        // lines below.
        var routing = scene.Add(Routing(stage));
        var heal = HomeDialogs.Heal(routing.modal);
        // The passive data is read while the menu is being built, so it has to be loaded before
        // Build is called.
        var statsModifier = new StatsModifier(KsData.data.passive);
        var parts = new MenuParts(routing, routing.modal, heal, statsModifier, stage.WeaponStand);
        // One opener, two users: the home screen receives it directly, and the set of screens
        // lists it. Its node hangs from the scene, not from the menu layer.
        var opening = OpeningLayout.Build(out var opener, stage.Root);
        var screens = Screens(parts, stage, opener);
        var (localGame, maps) = (MapChoiceLayout.Frame(), MapChoiceLayout.Maps());
        var matchmaking = HomeDialogs.Matchmaking();
        var lobby = LobbyLayout.Build(routing, maps);

        var layer = Layer("Menu", UiOrder.Screen,
            stage.Turntable,
            screens.mainscreen,
            screens.shopScreen,
            screens.barracksScreen,
            screens.characterDetailsScreen,
            screens.weaponSelectionScreen,
            screens.workshopScreen,
            screens.baseScreen,
            screens.marketplaceScreen,
            localGame,
            lobby,
            routing.header,
            routing.bottom,
            Text(out var connectionState, Theme.Small).At(Anchor.BottomLeft, Theme.Gap, Theme.Tight));
        scene.With(stage.Root, layer, heal, maps, matchmaking, opening, options, routing.modal);

        // The initialiser runs before the outer Add, so the signals handler joins the scene ahead
        // of MainMenu. BattleStart is only handed over and is not added to a node here.
        scene.Add(new MainMenu.MainMenu
        {
            screens = screens,
            routing = routing,
            healWindow = heal,
            lobbyScreen = lobby,
            options = optionsView,
            rendRes = stage.Resolutions,
            connectionState = connectionState,
            signalsHandler = scene.Add(
                new MainMenuSignalsHandler { screens = screens, routing = routing, matchmaking = matchmaking }),
            battleStart = new BattleStart
            {
                routing = routing,
                selectItem = screens.mainscreen.selectItem,
                localGame = localGame,
                createRoomWindow = maps,
            },
        });
    }

    /// <summary>
    /// Makes the bars and the modal but attaches none of them; Build places them in the tree later
    /// through the returned object's fields.
    /// </summary>
    static Routing Routing(MenuStage stage)
    {
        MenuBars.Header(out var header);
        MenuBars.Bottom(out var bottom);
        Modal(out var modal);
        return new Routing
        {
            header = header,
            bottom = bottom,
            modal = modal,
            scene = stage.Switches,
            cameraRotateAround = stage.Orbit,
            character3DRotating = stage.Turntable,
            substituteCamera = stage.Substitute,
        };
    }

    /// <summary>
    /// Needs a finished stage and parts. The opener is passed in ready-made so that the home screen
    /// and this set hold the same instance.
    /// </summary>
    static MenuScreens Screens(MenuParts parts, MenuStage stage, LootboxOpenerScreen opener) => new()
    {
        mainscreen = HomeLayout.Build(parts, stage.Orbit, stage.Character, opener),
        shopScreen = ShopLayout.Build(parts),
        lootboxOpenerScreen = opener,
        barracksScreen = BarracksLayout.Build(parts),
        characterDetailsScreen = DetailsLayout.Build(parts),
        weaponSelectionScreen = WeaponSelectionLayout.Build(parts),
        workshopScreen = WorkshopLayout.Build(parts),
        baseScreen = BaseLayout.Build(parts),
        marketplaceScreen = MarketplaceLayout.Build(parts),
    };
}
