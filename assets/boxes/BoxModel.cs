namespace Kestrane.Assets.Boxes;

/// <summary>A box that stands on its origin and faces -z. The lid is modelled from the middle of the rim.</summary>
/// <param name="Size">Of the body, without the lid.</param>
/// <param name="Light">What shines out of it when it opens.</param>
sealed record BoxModel(Vector3 Size, Action<MeshBuilder> Body, Action<MeshBuilder> Lid, Color Light)
{
    public const string CaseName = "Case";
    public const string HingeName = "Hinge";

    const float CreaseRadius = 0.07f;

    /// <summary>The lid is thrown off instead of swinging back.</summary>
    public bool LooseLid { get; init; }

    public Vector3 HingePlace => new(0, Size.Y, Size.Z / 2);

    /// <summary>A still box, its lid open by so many degrees.</summary>
    public Node Build(float open = 0)
    {
        var lid = Part("Lid", Lid);
        lid.LocalPosition = new Vector3(0, 0, -Size.Z / 2);
        var hinge = new Node(HingeName) { LocalPosition = HingePlace, LocalRotation = Rotations.Euler(open, 0) };
        return Part(CaseName, Body).With(hinge.With(lid));
    }

    public static Node Part(string name, Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder();
        model(builder);
        return MeshRenderer.NodeOf(name, builder.Build().ShadeCreases(CreaseRadius, strength: 0.35f));
    }
}
