namespace Kestrane.Desktop;

/// <summary>Takes the sun away from the still scenery's picture where a moving thing now shades it.</summary>
sealed unsafe class MovingShadePass(Gpu gpu)
{
    readonly Shader shader = new("cover.vert", "shade.frag");
    readonly PixelAreas shaded = new(int.MaxValue, int.MaxValue);

    /// <param name="shades">Where the moving casters' shadows may fall.</param>
    /// <param name="within">The rectangle of the frame that is drawn anew.</param>
    public void Draw(StillScenery still, ShadowMap shadows, List<PixelArea> shades, in PixelArea within)
    {
        GpuTexture.BindId(still.Sunlight, Shader.PictureUnit);
        GpuTexture.BindId(still.Depth, Shader.StillDepthUnit);
        GpuTexture.BindId(shadows.StillTexture, Shader.StillShadowUnit);
        Gl.Disable(Gl.DepthTest);
        Gl.Enable(Gl.Blend);
        Gl.BlendEquation(Gl.ReverseSubtract);
        Gl.BlendFunc(Gl.One, Gl.One);
        shader.Use();
        // Where shades overlap, a pixel must lose its sunlight once.
        shaded.Clear();
        foreach (var area in shades)
            shaded.Add(area.Within(within));
        foreach (var area in shaded.All)
        {
            Gl.Scissor(area.Left, area.Bottom, area.Width, area.Height);
            gpu.DrawCover();
        }
        Gl.BlendEquation(Gl.Add);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Gl.Disable(Gl.Blend);
        Gl.Enable(Gl.DepthTest);
    }
}
