namespace Kestrane.Desktop;

/// <summary>
/// Decides which moving casters the sun's map must take anew. A figure that stands breathing, or aims, moves by less
/// than a texel of the map from one frame to the next, and redrawing it costs as much as redrawing a runner; so a
/// caster is redrawn only once it has drifted by a texel from where the map shows it, which the blurred edges of the
/// shadows hide. Wiping a caster's old place can take bits of a neighbour's shadow with it, so every caster whose place
/// touches a wiped one is redrawn too.
/// </summary>
sealed class MovingCasters
{
    /// <summary>Texels around a caster's box that its shadow may blur into.</summary>
    const int Margin = 2;

    readonly Dictionary<Renderer, Cast> casts = [];
    readonly List<Renderer> gone = [];
    int frame;

    /// <summary>The places in the map, in texels, to restore from the map of what stands still.</summary>
    public List<Bounds> Wipes { get; } = [];

    /// <summary>What to draw into the map after the wipes.</summary>
    public List<Drawable> Draws { get; } = [];

    /// <summary>The map has been drawn anew without any of them.</summary>
    public void Forget() => casts.Clear();

    /// <summary>Whether the caster's shadow changed in the map this frame.</summary>
    public bool IsRedrawn(Renderer renderer) => casts.TryGetValue(renderer, out var cast) && cast.DrawnFrame == frame;

    /// <param name="moving">The moving casters that the sun sees; the map holds the shadows of these alone after.</param>
    /// <param name="sun">The sun's view, whose texel sets how far a caster may drift.</param>
    public void Update(List<Drawable> moving, in View sun)
    {
        frame++;
        Wipes.Clear();
        Draws.Clear();
        var tolerance = sun.PixelSize(0);
        foreach (var drawable in moving)
        {
            if (!casts.TryGetValue(drawable.Renderer, out var cast))
                casts[drawable.Renderer] = cast = new Cast();
            cast.Frame = frame;
            cast.Changed = cast.HasDrifted(drawable, tolerance);
            if (cast.Changed && cast.IsDrawn)
                Wipes.Add(cast.Stain);
        }
        WipeTheGone();

        var half = new Vector3(sun.Size / 2, 1);
        var toTexels = sun.WorldToClip * Matrix4x4.CreateScale(half) * Matrix4x4.CreateTranslation(half);
        foreach (var drawable in moving)
        {
            var cast = casts[drawable.Renderer];
            var (min, max) = drawable.Bounds.Transformed(toTexels).Grown(Margin);
            var stain = new Bounds(Vector3.Max(min, Vector3.Zero), Vector3.Min(max, half * 2));
            if (cast.Changed)
                cast.Draw(drawable, stain);
            else if (TouchesAWipe(cast.Stain))
                // Its old place may hold the rest of its shadow, to be wiped along when it moves at last.
                cast.Stain = cast.Stain.Including(stain);
            else
                continue;
            cast.DrawnFrame = frame;
            Draws.Add(drawable);
        }
    }

    void WipeTheGone()
    {
        foreach (var (renderer, cast) in casts)
        {
            if (cast.Frame == frame)
                continue;
            if (cast.IsDrawn)
                Wipes.Add(cast.Stain);
            gone.Add(renderer);
        }
        foreach (var renderer in gone)
            casts.Remove(renderer);
        gone.Clear();
    }

    bool TouchesAWipe(in Bounds stain)
    {
        foreach (var wipe in Wipes)
        {
            if (stain.Min.X <= wipe.Max.X && wipe.Min.X <= stain.Max.X
                && stain.Min.Y <= wipe.Max.Y && wipe.Min.Y <= stain.Max.Y)
                return true;
        }
        return false;
    }

    /// <summary>A caster as the map shows it.</summary>
    sealed class Cast
    {
        readonly DrawnPose pose = new();

        public int Frame { get; set; }
        public int DrawnFrame { get; set; }
        public bool Changed { get; set; }
        public bool IsDrawn => pose.IsDrawn;

        /// <summary>The texels that its shadow may cover.</summary>
        public Bounds Stain { get; set; }

        public bool HasDrifted(in Drawable drawable, float tolerance) => pose.HasDrifted(drawable, tolerance);

        public void Draw(in Drawable drawable, Bounds stain)
        {
            pose.Take(drawable);
            Stain = stain;
        }
    }
}
