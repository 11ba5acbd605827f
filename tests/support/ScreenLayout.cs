namespace Kestrane.Tests;

/// <summary>Where the shown interface lies on the screen, for tests that nothing is drawn over something else.</summary>
public static class ScreenLayout
{
    extension(HeadlessHost host)
    {
        /// <summary>The shown pictures and texts, neither inside the node nor around it, that cross its rectangle.</summary>
        public List<Node> DrawnOver(Node node)
        {
            host.Step();
            var area = node.Rect.ScreenArea;
            return
            [
                .. Drawn().Where(other => !other.IsWithin(node) && !node.IsWithin(other)
                    && Crosses(other.Rect.ScreenArea, area)),
            ];
        }
    }

    /// <summary>Two rectangles that share more than a pixel's sliver, as antialiased edges may.</summary>
    public static bool Crosses(Rect one, Rect other) =>
        one.Intersect(other) is { IsEmpty: false } shared && shared.Width > 1 && shared.Height > 1;

    /// <summary>Whatever draws something that can be seen, short of the bars that run along a whole edge.</summary>
    static IEnumerable<Node> Drawn() =>
        Scenes.FindAll<Graphic>().Where(Visible).Select(graphic => graphic.Node).Distinct()
            .Where(node => node.Rect.ScreenArea is var area && area.Width < Screen.Width && area.Height < Screen.Height);

    static bool Visible(Graphic graphic) =>
        graphic.Node.ActiveInHierarchy && graphic.Enabled && graphic.Alpha > 0
        && graphic is not Label { Text: null or "" };
}
