namespace Kestrane.UI;

/// <summary>Points from the screen's edge at the enemies whom the team sees but the camera does not.</summary>
public sealed class MarkerManager : Component
{
    const float Margin = 4;
    const float EdgeInset = 10;

    /// <summary>Half a figure, in pixels: one that only just left the screen needs no pointing at.</summary>
    static readonly Vector2 extents = new(20, 27);

    readonly Dictionary<Hollow, Image> dict = [];

    /// <summary>Arrows that point down. Active means taken, enabled that its enemy is off screen.</summary>
    public required Image[] images { get; init; }

    public bool HaveVisibleEnemies() => dict.Count > 0;

    public void EnemyIsLighted(Hollow enemy)
    {
        if (dict.ContainsKey(enemy))
            Log.Warning($"Enemy {enemy.name} is lighted again!");
        else if (Array.Find(images, image => !image.Node.ActiveSelf) is { } free)
            Track(enemy, free);
        else
            Log.Error("There is no available image. Try to add more images to the array.");
    }

    public void EnemyIsOutOfSight(Hollow enemy)
    {
        if (!Untrack(enemy))
            Log.Warning($"There is no such enemy [{enemy.name}] in dictionary.");
    }

    public void EnemyIsDead(Hollow enemy) => Untrack(enemy);

    public void MUpdate()
    {
        foreach (var (enemy, image) in dict)
            Place(image, Utils.ScreenPos(enemy.MarkerPos));
    }

    static void Place(Image marker, Vector2 point)
    {
        var reach = extents - new Vector2(Margin);
        marker.Enabled = !new Rect(-reach, Screen.Size + reach).Contains(point);
        if (!marker.Enabled)
            return;

        var centre = Screen.Size / 2;
        var dir = (point - centre).Normalized();
        var toEdges = centre / Vector2.Abs(dir);
        marker.Rect.ScreenPosition = centre + dir * (MathF.Min(toEdges.X, toEdges.Y) - EdgeInset);
        marker.Rect.Angle = (MathF.PI - MathF.Atan2(dir.X, dir.Y)) * Maths.RadToDeg;
    }

    void Track(Hollow enemy, Image image)
    {
        image.Enabled = false;
        image.Node.SetActive(true);
        dict.Add(enemy, image);
    }

    bool Untrack(Hollow enemy)
    {
        if (!dict.Remove(enemy, out var image))
            return false;
        image.Node.SetActive(false);
        return true;
    }
}
