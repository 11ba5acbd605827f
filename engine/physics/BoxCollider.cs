/*
 * Finds where a ray enters a box by cutting it against three pairs of parallel faces, keeping the
 * latest entry and the earliest exit.
 */
namespace Kestrane.Engine;

/// <summary>A solid box: a roof, a wall, a crate. Ragdolls lean on it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override float? Entry(Vector3 origin, Vector3 direction)
    {
        var (enter, leave) = (float.MinValue, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var half = Size[axis] / 2;
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half)
                    return null;
                continue;
            }

            // The face met first is the one turned against the ray: with half 1, origin -3 and
            // direction 1, near is -1, the entry 2 and the exit 4.
            var near = MathF.CopySign(half, -direction[axis]);
            enter = MathF.Max(enter, (near - origin[axis]) / direction[axis]);
            leave = MathF.Min(leave, (-near - origin[axis]) / direction[axis]);
        }

        return enter <= leave ? enter : null;
    }
}
