namespace Kestrane.MainMenu;

/// <summary>The tint of whatever the player cannot use yet.</summary>
public static class Tints
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public static Color DimmedUnless(bool lit) => lit ? Color.White : Grey;
}
