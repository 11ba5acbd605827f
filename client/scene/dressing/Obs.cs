using QuorvelLib.MathUtil;

namespace Kestrane;

/// <summary>Marks a scene object as an obstacle, for authoring; the rules go by the map file alone.</summary>
public class Obs : Component
{
    public bool impassable { get; init; }
    public bool banned { get; init; }
    public float height { get; init; }
    public bool snap { get; init; }
    public Vector3 offset { get; init; }

    /// <summary>The further cells that it covers, as offsets from its own.</summary>
    public Int2[] mask { get; init; } = [];

    public bool Single => mask.Length == 0;
    public Vector3 NormPos => snap ? Node.Position - offset : Node.Position;

    public virtual Obstacle.Properties GetProperties()
    {
        var passage = impassable ? Obstacle.Properties.ImpassableBanned : banned ? Obstacle.Properties.Ban : default;
        return Single ? passage | Obstacle.Properties.Single : passage;
    }
}
