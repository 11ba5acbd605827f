/*
 * Scales a filler node to show health and switches its renderer together with the background's;
 * the bar moves to its target only inside SetFillAmount.
 */
namespace Kestrane.Tools.OlderHud;

/// <summary>A health bar that stands in the world, over its target.</summary>
public sealed class HPBar : Component
{
    Node? target;

    public required Vector3 offset { get; init; }
    public required Node filler { get; init; }

    public bool Visible
    {
        get => rendFiller.Enabled;
        set => rendBg.Enabled = rendFiller.Enabled = value;
    }

    Renderer rendBg => Node.Require<Renderer>();
    Renderer rendFiller => filler.Require<Renderer>();

    public void SetTarget(Node? target) => this.target = target;

    /// <summary>
    /// Takes a fraction, with 1 for full width. Without a target the bar keeps its place and only
    /// the filler changes.
    /// </summary>
    public void SetFillAmount(float percent)
    {
        if (target is not null)
            Node.Position = target.Position + offset;
        filler.LocalScale = new Vector3(percent, 1, 1);
    }
}
