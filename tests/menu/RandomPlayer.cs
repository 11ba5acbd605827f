namespace Kestrane.Tests;

/// <summary>Clicks, drags, waits and presses Escape at random all over the menu, but never starts a battle.</summary>
sealed class RandomPlayer(TestGame game, Random random)
{
    const int TrailLength = 12;
    const string StartsBattle = "play";

    readonly List<string> moves = [];

    /// <summary>The latest moves, to tell how a failure came about.</summary>
    public string Trail => string.Join('\n', moves.TakeLast(TrailLength));

    public void Move()
    {
        switch (random.Next(100))
        {
            case < 5:
                moves.Add("Escape");
                game.Press(Key.Escape);
                break;
            case < 6:
                moves.Add("Wait");
                game.Skip(TimeSpan.FromSeconds(random.Next(300)));
                break;
            case < 8:
                moves.Add("Drag");
                var from = AnyPoint();
                game.Drag(from, from + new Vector2(random.Next(50, 300), random.Next(-200, 200)));
                break;
            case < 12:
                ClickAt(AnyPoint());
                break;
            default:
                ClickAt(AnyWidget());
                break;
        }
    }

    static Node? PressableAt(Vector2 point) => (UiSystem.NodeAt(point)?.InParents<IPressable>() as Component)?.Node;

    Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    /// <summary>A kind of widget is drawn first, or long lists would starve the buttons beside them.</summary>
    Vector2 AnyWidget()
    {
        var widgets = Scenes.Root.Tree()
            .Where(node => node.ActiveInHierarchy && node.Get<IPressable>() is not (null or Control { Interactable: false }))
            .Where(node => PressableAt(node.Rect.ScreenArea.Center) == node)
            .ToList();

        // Leaving a screen at every other click would never get far into it.
        var onScreen = widgets.FindAll(node => !node.IsWithin(game.Menu.routing.bottom) && !node.IsWithin(game.Menu.routing.header));
        var kinds = (onScreen.Count > 0 && random.Next(6) > 0 ? onScreen : widgets).GroupBy(node => node.Name).ToList();
        return kinds.Count == 0 ? AnyPoint() : AnyOf(AnyOf(kinds).ToList()).Rect.ScreenArea.Center;
    }

    T AnyOf<T>(List<T> choices) => choices[random.Next(choices.Count)];

    void ClickAt(Vector2 point)
    {
        var target = PressableAt(point);
        if (target?.Name == StartsBattle)
            return;

        moves.Add($"Click {target}");
        game.ClickAt(point);
    }
}
