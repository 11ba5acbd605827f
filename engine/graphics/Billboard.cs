namespace Kestrane.Engine;

/// <summary>Shows its material's texture on a rectangle that always faces the camera.</summary>
public sealed class Billboard : WorldSpaceRenderer
{
    /// <summary>In world units, before the node's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected override void Fill(Mesh mesh, in View view)
    {
        var half = Size * Node.Scale.AsVector2() / 2;
        mesh.AddSprite(Node.Position, view.Right * half.X, view.Up * half.Y, Color.White);
    }
}
