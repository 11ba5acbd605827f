/*
 * Refills one Gizmos buffer in each late update for two renderers, which OnCreate adds to the
 * node. They keep no shapes but read the buffer when drawn. Disabling empties it, so nothing old
 * stays on show.
 */
namespace Kestrane.Engine;

/// <summary>Shows, anew in every frame, what the running <see cref="IGizmoSource"/>s on its node draw.</summary>
public sealed class GizmoView : Component
{
    public Gizmos Gizmos { get; } = new();

    protected override void OnCreate()
    {
        Node.Add(new SolidsRenderer(Gizmos) { CastsShadow = false });
        Node.Add(new LinesRenderer(Gizmos));
    }

    protected override void OnLateUpdate()
    {
        // This also resets colour and matrix, but once per frame: what one source sets carries
        // over to the next.
        Gizmos.Clear();
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is IGizmoSource source and Component { IsRunning: true })
                source.OnDrawGizmos(Gizmos);
        }
    }

    protected override void OnDisable() => Gizmos.Clear();

    sealed class SolidsRenderer(Gizmos gizmos) : Renderer
    {
        /// <summary>
        /// Stamp has already moved the vertices into world space.
        /// </summary>
        public override Matrix4x4 Matrix(int index) => Matrix4x4.Identity;

        public override Mesh? MeshFor(in View view) => gizmos.Solids.TriangleCount > 0 ? gizmos.Solids : null;
    }

    sealed class LinesRenderer(Gizmos gizmos) : WorldSpaceRenderer
    {
        const float HalfWidthInPixels = 0.85f;

        protected override void Fill(Mesh mesh, in View view)
        {
            foreach (var (from, to, color) in gizmos.Lines)
            {
                // Square to both the line and the line of sight, so the quad faces the viewer.
                var side = Vector3.Cross(to - from, from - view.Position).Normalized() * HalfWidthInPixels;
                var atStart = side * view.PixelSize(view.DepthOf(from));
                var atEnd = side * view.PixelSize(view.DepthOf(to));
                mesh.AddQuad(Corner(from - atStart), Corner(from + atStart), Corner(to + atEnd), Corner(to - atEnd));

                Vertex Corner(Vector3 position) => new(position, Vector3.UnitY, color);
            }
        }
    }
}
