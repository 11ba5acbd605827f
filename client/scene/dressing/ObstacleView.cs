namespace Kestrane;

/// <summary>Shows the damage to an obstacle.</summary>
public class ObstacleView : Component
{
    protected const int NothingLeft = 0;
    protected const int LowerHalfLeft = 1;

    /// <param name="state">How many damage states are left.</param>
    public new virtual void IsDestroyed(int state) { }
}

/// <summary>A fence that loses its upper half, then its lower one.</summary>
public sealed class FenceOV : ObstacleView
{
    public required MeshRenderer up { get; init; }
    public required MeshRenderer down { get; init; }

    public override void IsDestroyed(int state)
    {
        if (state is NothingLeft or LowerHalfLeft)
            (state == NothingLeft ? down : up).Enabled = false;
    }
}

/// <summary>A fence of several sections that break together.</summary>
public sealed class LinkedFenceOV : ObstacleView
{
    public required MeshRenderer[] up { get; init; }
    public required MeshRenderer[] down { get; init; }

    public override void IsDestroyed(int state)
    {
        foreach (var section in state switch { NothingLeft => down, LowerHalfLeft => up, _ => [] })
            section.Enabled = false;
    }
}
