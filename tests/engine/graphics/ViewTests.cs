/*
 * Checks that the parts of a view agree with each other: projection to the screen, rays back into
 * the world, culling, and lines whose width is set in pixels. Each test builds its own View over
 * the same 1280 by 720 picture; the last one checks that renderers given one material can still
 * differ.
 */
namespace Kestrane.Engine.Tests;

public class ViewTests
{
    static readonly Vector2 size = new(1280, 720);

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void Screen_points_rays_and_the_drawn_picture_agree(float flatHeight)
    {
        var view = new View(new(1, 8, -3), Rotations.Euler(40, 70), new Lens(45, 1, 100, flatHeight), size);
        var point = new Vector3(9, 0, 2);

        var screen = view.ToScreen(point);
        var clip = Vector4.Transform(point, view.WorldToClip);
        var ray = view.RayThrough(screen.AsVector2());

        // Clip coordinates run from -1 to 1, so adding one and scaling by half the size gives
        // pixels, with y growing upward.
        Assert.True(Vector2.Distance(screen.AsVector2(), (clip.AsVector2() / clip.W + Vector2.One) * size / 2) < 0.01f);
        // Measuring from the ray's own origin keeps the check valid wherever the lens starts its
        // rays.
        Assert.True(Vector3.Distance(point, ray.At(Vector3.Distance(ray.Origin, point))) < 0.001f);
        Assert.True(view.ToScreen(view.Position - view.Forward).Z < 0);
    }

    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(18.5f, 0, 10, true)]
    [InlineData(22, 0, 10, false)]
    [InlineData(0, -13, 10, false)]
    [InlineData(0, 0, -2, false)]
    [InlineData(0, 0, 102, false)]
    public void Only_what_is_wholly_out_of_the_picture_is_culled(float x, float y, float z, bool seen)
    {
        // At z 10 the picture reaches 10 up and 10 · 1280 / 720 = 17.8 sideways. A centre at 18.5
        // is outside, yet its grown box still reaches in and must be kept.
        var view = new View(Vector3.Zero, Quaternion.Identity, new Lens(90, 1, 100), size);

        Assert.Equal(seen, view.MaySee(Bounds.Empty.Including(new Vector3(x, y, z)).Grown(1)));
    }

    [Fact]
    public void A_line_keeps_its_pixel_width_through_repeated_points_and_behind_the_camera()
    {
        var view = new View(Vector3.Zero, Quaternion.Identity, new Lens(60, 0.3f, 100), size);
        var line = new Node().Add(new LineRenderer { Width = 5 });
        // The line starts behind the camera, and the doubled point makes a segment without
        // direction.
        line.Points.AddRange([new(0, -1, -5), new(0, -1, 4), new(0, -1, 4), new(0, -1, 60)]);

        var solid = line.MeshFor(view)!.Vertices.Where(v => v.Color.A > 0).Select(v => view.ToScreen(v.Position));

        Assert.All(solid, point => Assert.Equal(2, Math.Abs(point.X - size.X / 2), tolerance: 0.01f));
        Assert.All(solid, point => Assert.True(point.Z > 0));
    }

    [Fact]
    public void One_renderer_fades_while_its_twin_stays()
    {
        var shared = Material.Lit();
        var (first, twin) = (new MeshRenderer(material: shared), new MeshRenderer(material: shared));

        first.Material.Opacity = 0.2f;

        Assert.True(twin.Material.IsOpaque);
    }
}
