namespace Kestrane;

/// <summary>Tells friend from foe: a ring under a living figure, and its silhouette where scenery hides it.</summary>
public sealed class SideMark : Component
{
    /// <summary>A red silhouette must show on red brick too.</summary>
    const float Paleness = 0.25f;

    Material skin = new();

    public required Renderer ring { get; init; }
    public required Color myColor { get; init; }
    public required Color allyColor { get; init; }
    public required Color enemyColor { get; init; }
    public required Color downColor { get; init; }
    public required float silhouetteAlpha { get; init; }

    Hollow hollow { get => Wired.Get(field); set; }

    Color SideColor => Owner.ItsMe(hollow) ? myColor : hollow.IsEnemy ? enemyColor : allyColor;

    public void Follow(Hollow figure)
    {
        hollow = figure;
        skin = figure.Node.AllInTree<MeshRenderer>().First(renderer => renderer.MatrixCount > 1).Material;
        Node.Spawn();
    }

    protected override void OnLateUpdate()
    {
        var color = hollow.Down ? downColor : SideColor;
        Node.Position = hollow.Node.Position;
        (ring.Material.Color, ring.Material.Opacity) = (color, hollow.Dead ? 0 : hollow.hider.value);
        skin.Silhouette = hollow.Dead ? null : Color.Lerp(color, Color.White, Paleness).WithAlpha(silhouetteAlpha);
    }

    // The figure outlives the battle: it is carried to the statistics.
    protected override void OnDisable() => skin.Silhouette = null;
}
