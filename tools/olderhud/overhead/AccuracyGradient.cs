/*
 * Paints a square texture with the weapon's accuracy at each distance from the ghost and lays it
 * on the ground as a quad. Initialize comes first, since it stores the ghost and creates the
 * renderer that Draw and Hide use. Draw sizes the texture, has Paint fill it through ColorBy and
 * puts the quad at the ghost's position, where it stays until the next Draw.
 */
namespace Kestrane.Tools.OlderHud;

/// <summary>Colours the ground around the planning ghost by the hit chance of the weapon in hand.</summary>
public sealed class AccuracyGradient : Component
{
    public const int FiveColorMode = 1;

    const float Lift = 0.1f;
    const float Quarter = 0.25f;

    /// <summary>Any mode but the five-colour one shows the accuracy as the opacity of <see cref="color"/>.</summary>
    public int mode { get; set; }

    public required Material material { get; init; }
    public required Color color { get; init; }
    public required Color color0 { get; init; }
    public required Color color25 { get; init; }
    public required Color color50 { get; init; }
    public required Color color75 { get; init; }
    public required Color color100 { get; init; }
    public int pixelsPerMeter { get; init; } = 10;

    public Texture? tex { get; private set; }

    Ghost ghost { get => Wired.Get(field); set; }
    MeshRenderer mesh { get => Wired.Get(field); set; }

    public void Initialize(Ghost ghost)
    {
        this.ghost = ghost;
        mesh = Node.Add(new MeshRenderer(material: material));

        // The quad is made upright.
        Node.Rotation = Rotations.Euler(90, 0);
    }

    public void Draw()
    {
        var weapon = ghost.Ammo.hand;
        var range = weapon.range;
        // Twice the range across, cut to whole pixels: a range of 7.5 at 10 pixels per metre gives
        // 150. A new texture is made only when this number changes.
        var side = (int)(range * 2 * pixelsPerMeter);
        if (tex?.Width != side)
            tex = new Texture(side, side);
        Paint(tex, weapon);

        Node.Position = ghost.Node.Position + Vector3.UnitY * Lift;
        mesh.Material.Texture = tex;
        mesh.Mesh = MeshUtil.CreateMesh(2 * range, 2 * range, range, range);
        mesh.Enabled = true;
    }

    public void Hide() => mesh.Enabled = false;

    /// <summary>
    /// In five-colour mode the division gives the quarter and the way through it: 0.6 / 0.25 - 2 =
    /// 0.4, so 40% of the way from color50 to color75. NaN fails every comparison and ends in the
    /// last arm.
    /// </summary>
    public Color ColorBy(float accuracy) => mode != FiveColorMode
        ? color.WithAlpha(accuracy)
        : accuracy switch
        {
            <= Quarter => Color.Lerp(color0, color25, accuracy / Quarter),
            <= 2 * Quarter => Color.Lerp(color25, color50, accuracy / Quarter - 1),
            < 3 * Quarter => Color.Lerp(color50, color75, accuracy / Quarter - 2),
            >= 3 * Quarter => Color.Lerp(color75, color100, accuracy / Quarter - 3),
            _ => color,
        };

    void Paint(Texture texture, Weapon weapon)
    {
        for (var row = 0; row < texture.Height; row++)
        {
            for (var column = 0; column < texture.Width; column++)
            {
                // Taking the range off both axes puts the ghost in the middle. The corners lie
                // about 1.4 ranges away, so accuracy is also asked for beyond the range.
                var fromGhost = new Vector2(column, row) / pixelsPerMeter - new Vector2(weapon.range);
                var accuracy = weapon.EvaluateAccuracy(fromGhost.Length());
                texture.SetPixel(column, texture.Height - 1 - row, ColorBy(accuracy));
            }
        }
        texture.Apply();
    }
}
