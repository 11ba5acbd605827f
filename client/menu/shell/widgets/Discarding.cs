namespace Kestrane.MainMenu;

/// <summary>Gets rid of views that are about to be built anew.</summary>
public static class Discarding
{
    /// <summary>Hides it too: destruction waits for the frame's end, and layouts must not.</summary>
    public static void Discard(this Node node) => node.SetActive(false).Destroy();

    /// <summary>Discards every view and empties the list.</summary>
    public static void DiscardAll<T>(this List<T> views) where T : Component
    {
        foreach (var view in views)
            view.Node.Discard();
        views.Clear();
    }
}
