/*
 * Plays the menu blindly for a test: each call of Move draws one action and carries it out on the
 * shared game. Clicks go through ClickAt, which looks up the pressable node under the point,
 * counts it by its text and records it before the game sees the click. Those counts flow back
 * through Appeal, so that AnyWidget leans towards what has been clicked least.
 */
namespace Kestrane.Tests;

/// <summary>Clicks, drags, waits and presses Escape at random all over the menu, but never starts a battle.</summary>
sealed class RandomPlayer(TestGame game, Random random)
{
    const int TrailLength = 12;
    const int BarReluctance = 10;
    const int RunLength = 5;
    const string StartsBattle = "play";

    readonly List<string> moves = [];
    readonly Dictionary<string, int> clicks = [];
    string? lastClicked;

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
            case < 30:
                ClickSeveralAlike();
                break;
            default:
                // If no widget can be reached, a blind point is clicked instead.
                ClickAt(AnyWidget(_ => true) ?? AnyPoint());
                break;
        }
    }

    static Node? PressableAt(Vector2 point) => (UiSystem.NodeAt(point)?.InParents<IPressable>() as Component)?.Node;

    static IEnumerable<Node> Pressables(Node node)
    {
        var within = node.Children.Where(child => child.ActiveSelf).SelectMany(Pressables);
        // A disabled control is left out, yet its active children are still offered.
        return node.Get<IPressable>() is null or Control { Interactable: false } ? within : within.Append(node);
    }

    Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    Vector2? AnyWidget(Func<Node, bool> wanted)
    {
        var widgets = Pressables(Scenes.Root).Where(wanted).OrderByDescending(Appeal);
        // A widget counts only if a press at its centre would reach it, which rules out one
        // covered by a window.
        var reachable = widgets.FirstOrDefault(node => PressableAt(node.Rect.ScreenArea.Center) == node);
        return reachable?.Rect.ScreenArea.Center;
    }

    /// <summary>Seldom clicked widgets tempt more; the bars less, or no visit would get far into a screen.</summary>
    double Appeal(Node widget)
    {
        var routing = game.Menu.routing;
        var leaves = game.CurrentScreen != Routing.States.main && widget.IsWithin(routing.bottom);
        var weariness = widget == routing.modal.yesButton.Node || widget == routing.modal.noButton.Node
            ? 1
            : 1 + clicks.GetValueOrDefault(widget.ToString()) + (leaves ? BarReluctance : 0);
        // The logarithm is zero or less and the greatest value wins, so a widget's chance is in
        // proportion to 1 / weariness: of two with weariness 1 and 11, the first wins 11 times in
        // 12.
        return Math.Log(random.NextDouble()) * weariness;
    }

    /// <summary>Some things, such as filling an exchange, take several clicks in a row on one list.</summary>
    void ClickSeveralAlike()
    {
        // ClickAt overwrites lastClicked, so the kind is fixed before the run; the widget is
        // sought anew each time, as a click may move or remove it.
        var kind = lastClicked;
        for (var i = 0; i < RunLength && AnyWidget(node => node.ToString() == kind) is { } point; i++)
            ClickAt(point);
    }

    void ClickAt(Vector2 point)
    {
        var target = PressableAt(point);
        if (target?.Name == StartsBattle)
            return;

        var path = lastClicked = $"{target}";
        clicks[path] = clicks.GetValueOrDefault(path) + 1;
        moves.Add($"Click {path}");
        game.ClickAt(point);
    }
}
