namespace Kestrane.UI;

/// <summary>The strip of the latest few battle messages. They are plain text, since they hold players' names.</summary>
public sealed class IngameLog : Component
{
    public const int maxItems = 4;

    /// <summary>The rows in order of last use, newest first.</summary>
    readonly List<IngameLogItem> used = [];

    Vector2 newestPlace;

    public required Template<IngameLogItem> template { get; init; }

    /// <summary>From one row to the next older one; its sign gives the direction of the stack.</summary>
    public required float offset { get; init; }

    public required Color defaultColor { get; init; }
    public required Color gotDmgColor { get; init; }

    public void Initialize()
    {
        for (var i = 0; i < maxItems; i++)
        {
            var row = template.Copy(Node);
            row.Node.SetActive(false);
            newestPlace = row.Rect.AnchoredPosition;
            used.Add(row);
        }
    }

    public void Log(string? message) => Log(message, defaultColor);

    public void Log(string? message, Color color)
    {
        var row = used.Find(static row => !row.Node.ActiveSelf) ?? used[^1];
        used.Remove(row);
        used.Insert(0, row);
        row.Show(message, color);
        Stack();
    }

    public void IgotDamage(int damage) =>
        Log($"{Owner.name} {Loc.GetTextFormat("RECEIVED_DAMEGE", damage)}", gotDmgColor);

    void Stack()
    {
        var place = newestPlace;
        foreach (var row in used.Where(row => row.Node.ActiveSelf))
        {
            row.Rect.AnchoredPosition = place;
            place.Y += offset;
        }
    }
}
