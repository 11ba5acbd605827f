namespace Kestrane.Assets;

/// <summary>Registers the game's scenes and templates. Nothing is built until it is asked for.</summary>
public static class GameAssets
{
    public static void Register()
    {
        RegisterResources();
        RegisterScenes();
    }

    static void RegisterResources()
    {
        Resources.Register("Metrics", MetricsTemplate.Build);
        CommonUi.Register();
        Figures.FigureAssets.Register();
        Weapons.WeaponAssets.Register();
        Scenery.Places.RegisterPictures();
        Boxes.BoxAssets.Register();
        LoadingScreens.Register();
    }

    /// <summary>The first scene opens the game, and the menu lists the maps in this order.</summary>
    static void RegisterScenes()
    {
        Scenes.Register(Login.SceneName, LoginScene.Build);
        Scenes.Register(MainMenuLoader.MenuScene, MenuScene.Build);
        Scenes.Register(UI.StatisticsUI.SceneName, StatisticsScene.Build);
        Scenes.Register(TutorialBattleHandler.SceneName, TutorialScene.Build);
        BattleScenes.RegisterMaps();
    }
}
