namespace Kestrane;

/// <summary>The first scene: leads a new player to the tutorial and everyone else, online or offline, to the menu.</summary>
public sealed class Login : Component
{
    public const string SceneName = "Login";
    public const string LoginIdKey = "LoginId";

    /// <summary>Where every scene goes when the connection is lost.</summary>
    public static void EnterWithInfoWindow() => Scenes.Load(SceneName);
}
