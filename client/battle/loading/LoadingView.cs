/*
 * Rows are created by AddPlayer and kept by player id, and UpdateProgress later finds them there
 * to fill the bar and recolour a finished one. AddPlayer therefore has to run before the first
 * progress for that id, as MapLoader does when it lists the players before showing 0.
 */
namespace Kestrane;

/// <summary>The two teams' loading progress, a row for each player, and a hint to read meanwhile.</summary>
public sealed class LoadingView
{
    /// <summary>
    /// Compared instead of exactly 1, so that a value just short of it, such as 0.99995, still
    /// finishes the row.
    /// </summary>
    const float Complete = 0.9999f;

    readonly Dictionary<int, PlayersLoadingView> views = [];

    public required Template<PlayersLoadingView> templateA { get; init; }
    public required Template<PlayersLoadingView> templateB { get; init; }
    public required Node columnA { get; init; }
    public required Node columnB { get; init; }
    public required Label hint { get; init; }
    public required Sprite loadedFiller { get; init; }
    public required Color myColor { get; init; }
    public Color loadedColor { get; init; } = Color.White;

    /// <param name="side">False for the own team, true for the other.</param>
    public void AddPlayer(int id, bool side, string name)
    {
        var row = side ? templateB.Copy(columnB) : templateA.Copy(columnA);
        row.Setup(name);
        if (id == Owner.id)
            row.playerName.Color = myColor.WithAlpha(row.playerName.Color.A);
        views[id] = row;
    }

    public void UpdateProgress(int id, float progress)
    {
        if (!views.TryGetValue(id, out var row))
        {
            Log.Info("Can't find player with id=" + id);
            return;
        }

        row.progress.FillAmount = progress;
        // The finished look is set here and not undone: a lower value arriving later shortens the
        // bar but keeps its sprite and colours.
        if (progress < Complete)
            return;
        (row.progress.Sprite, row.progress.Color) = (loadedFiller, loadedColor);
        // Takes myColor with its own alpha, whereas AddPlayer kept the label's.
        row.playerName.Color = id == Owner.id ? myColor : loadedColor;
    }

    public void SetHint() => hint.Text = "<sprite=0> " + Loc.GetText("LOADING_HINT1");
}

/// <summary>One player's row of the loading screen.</summary>
public sealed class PlayersLoadingView : Component
{
    public required Label playerName { get; init; }
    public required Image progress { get; init; }

    public void Setup(string name)
    {
        // Labels read tags, as the hint's sprite shows, so a name is escaped to appear as typed.
        playerName.Text = RichText.Escape(name);
        progress.FillAmount = 0;
    }
}
