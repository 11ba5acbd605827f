namespace Kestrane.Assets.Figures;

/// <summary>How one figure looks: its size against the common rig, and what it wears.</summary>
public sealed class Look(float height, float girth, Action<Tailor> dress)
{
    const float CreaseRadius = 0.07f;
    const float CreaseShade = 0.42f;

    Mesh? mesh;
    object? modelling;

    public float Height => height;

    /// <summary>Modelled on first use, by any thread, and shared by all figures of this look.</summary>
    public Mesh Mesh => LazyInitializer.EnsureInitialized(ref mesh, ref modelling, Model);

    Mesh Model()
    {
        var tailor = new Tailor(girth);
        dress(tailor);
        ShadeCreases(tailor.Mesh.Build());
        return tailor.Props().Mesh.Build();
    }

    /// <summary>
    /// Each part lies in its own bone's space, so the shade is worked out on a copy that stands whole.
    /// </summary>
    static void ShadeCreases(Mesh parts)
    {
        var rig = new Rig();
        rig[Bone.RightArm].LocalRotation = Rotations.Euler(0, 0, 50);
        rig[Bone.LeftArm].LocalRotation = Rotations.Euler(0, 0, -50);
        var whole = new MeshBuilder().Add(parts).Build();
        for (var i = 0; i < parts.Vertices.Count; i++)
        {
            var bone = rig.Bones[parts.Vertices[i].Bone];
            ref var vertex = ref whole.VertexSpan[i];
            (vertex.Position, vertex.Normal) = (bone.ToWorld(vertex.Position), bone.Rotation.Rotate(vertex.Normal));
        }

        whole.Apply();
        whole.ShadeCreases(CreaseRadius, CreaseShade);
        for (var i = 0; i < parts.Vertices.Count; i++)
            parts.VertexSpan[i].Color = whole.Vertices[i].Color;
    }
}
