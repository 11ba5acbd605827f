namespace Kestrane.MainMenu;

/// <summary>Remembers up to a fixed number of picked ids, with a mark for each.</summary>
public sealed class SelectItems : Component
{
    public const int unselected = -1;

    int[] indexes = [];

    public required Template<Node> template { get; init; }
    public List<Node> marks { get; } = [];

    public void Initialize(int count)
    {
        indexes = new int[count];
        while (marks.Count < count)
            marks.Add(template.Copy(Node));
        ClearIndexes();
    }

    public void ClearIndexes()
    {
        Array.Fill(indexes, unselected);
        foreach (var mark in marks)
            mark.SetActive(false).SetParent(Node);
    }

    public int[] GetItemIndexes() => indexes;

    public int FindValue(int value) => Array.IndexOf(indexes, value);

    public int SelectedCount() => indexes.Count(id => id >= 0);

    /// <summary>An id that is already picked, or finds no free place, is ignored.</summary>
    public void OnSelect(int id, Node item)
    {
        var free = FindValue(unselected);
        if (free < 0 || FindValue(id) >= 0)
            return;

        indexes[free] = id;
        SelectUnder(marks[free], item);
    }

    public static void SelectUnder(Node mark, Node item) =>
        mark.SetParent(item).SetActive(true).Rect.AnchoredPosition = Vector2.Zero;
}

/// <summary>Places the items of a list that no layout arranges.</summary>
public abstract class Arranger : Component
{
    public abstract void Place(SelectableItem item);
}
