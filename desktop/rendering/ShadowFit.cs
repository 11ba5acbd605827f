namespace Kestrane.Desktop;

/// <summary>Chooses the square of the world that a shadow map covers, and keeps it for as long as it serves.</summary>
sealed class ShadowFit(int side)
{
    /// <summary>Shadows reach this many times the camera's height ahead, but at least the shortest reach.</summary>
    const float ReachPerHeight = 3.2f;

    const float ShortestReach = 18;
    const float Slack = 1.15f;
    const float MostWaste = 1.6f;
    const float SizeStep = 1.12f;

    Quaternion rotation;
    Bounds covered = Bounds.Empty;

    /// <summary>The sun's view of the square.</summary>
    public View Sun { get; private set; }

    /// <summary>
    /// After a change, how many texels across and up the square has moved, if it kept its size and depth; else null.
    /// </summary>
    public (int X, int Y)? Shift { get; private set; }

    /// <summary>Returns whether the square had to change.</summary>
    public bool Update(in View view, Lighting light, Bounds scene, float groundY)
    {
        var sunRotation = Rotations.Euler(light.SunPitch, light.SunYaw);
        var toSun = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(sunRotation));
        var needed = Needed(view, scene, groundY, toSun);
        var size = Math.Max(Math.Max(needed.Size.X, needed.Size.Y), 0.1f);
        if (sunRotation == rotation && covered.Including(needed) == covered && covered.Size.X < size * MostWaste)
            return false;

        // Whole steps of size and place keep the texels where they were, so that edges do not jump.
        size = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(size * Slack, SizeStep)));
        var center = Vector3.Round(needed.Center * side / size) * size / side;
        var half = new Vector3(size, size, needed.Size.Z + size) / 2;
        var (was, turned) = (covered, sunRotation != rotation);
        (rotation, covered) = (sunRotation, new Bounds(center - half, center + half));
        Shift = turned ? null : Moved(was, covered);
        var lens = new Lens(0, 0, covered.Size.Z, FlatHeight: size);
        Sun = new View(rotation.Rotate(center with { Z = covered.Min.Z }), rotation, lens, new Vector2(side));
        return true;
    }

    (int X, int Y)? Moved(Bounds was, Bounds now)
    {
        if (was.IsEmpty || was.Size != now.Size || was.Min.Z != now.Min.Z)
            return null;
        var texels = (now.Center - was.Center) * side / now.Size.X;
        return ((int)MathF.Round(texels.X), (int)MathF.Round(texels.Y));
    }

    /// <summary>In the sun's space: across, what the camera sees of the scene; in depth, all of the scene.</summary>
    static Bounds Needed(in View view, Bounds scene, float groundY, in Matrix4x4 toSun)
    {
        var all = scene.Transformed(toSun);
        if (view.Lens.IsFlat)
            return all;

        var height = view.Position.Y - groundY;
        var reach = Math.Max(height * ReachPerHeight, ShortestReach);
        var seen = Bounds.Empty;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(0, 1), new(1, 0), new(1, 1), new(0.5f, 0.5f)])
        {
            var ray = view.RayThrough(corner * view.Size);
            var descent = Math.Max(-ray.Direction.Y, 1e-4f);
            var enters = Math.Clamp((view.Position.Y - scene.Max.Y) / descent, 0, reach);
            var leaves = Math.Clamp(height / descent, 0, reach);
            seen = seen.Including(Vector3.Transform(ray.At(enters), toSun))
                .Including(Vector3.Transform(ray.At(leaves), toSun));
        }
        return new Bounds(
            Vector3.Clamp(seen.Min, all.Min, all.Max) with { Z = all.Min.Z },
            Vector3.Clamp(seen.Max, all.Min, all.Max) with { Z = all.Max.Z });
    }
}
