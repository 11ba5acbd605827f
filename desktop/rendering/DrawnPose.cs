namespace Kestrane.Desktop;

/// <summary>How a renderer stood when it was last drawn somewhere that keeps it, to tell when it has drifted off.</summary>
sealed class DrawnPose
{
    Matrix4x4[] pose = [];
    Mesh? mesh;
    int version;

    public bool IsDrawn => mesh is not null;

    /// <param name="tolerance">How far any corner may have moved.</param>
    public bool HasDrifted(in Drawable drawable, float tolerance)
    {
        var renderer = drawable.Renderer;
        if (mesh != drawable.Mesh || version != drawable.Mesh.Version || pose.Length != renderer.MatrixCount)
            return true;
        for (var i = 0; i < pose.Length; i++)
        {
            var part = drawable.Mesh.BoundsOfBone(i);
            if (!part.IsEmpty && Drift(part, renderer.Matrix(i) - pose[i]) > tolerance)
                return true;
        }
        return false;
    }

    public void Take(in Drawable drawable)
    {
        var renderer = drawable.Renderer;
        if (pose.Length != renderer.MatrixCount)
            pose = new Matrix4x4[renderer.MatrixCount];
        for (var i = 0; i < pose.Length; i++)
            pose[i] = renderer.Matrix(i);
        (mesh, version) = (drawable.Mesh, drawable.Mesh.Version);
    }

    /// <summary>How far the corners of a part's box move by the change of its matrix: none of its own moves farther.</summary>
    static float Drift(in Bounds part, in Matrix4x4 change)
    {
        var farthest = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? part.Min.X : part.Max.X,
                (corner & 2) == 0 ? part.Min.Y : part.Max.Y,
                (corner & 4) == 0 ? part.Min.Z : part.Max.Z);
            farthest = MathF.Max(farthest, Vector3.Transform(point, change).LengthSquared());
        }
        return MathF.Sqrt(farthest);
    }
}
