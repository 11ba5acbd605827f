namespace Kestrane.MainMenu;

/// <summary>The frame round the map list when the player picks a map for a battle against bots.</summary>
public sealed class LocalGameScreen : Component
{
    public required ButtonView play { get; init; }
    public required ButtonView back { get; init; }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
