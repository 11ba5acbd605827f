using QuorvelLib.MathUtil;

namespace Kestrane;

/// <summary>Conversions between the scene's space and the rules' ground plane, and other shortcuts.</summary>
public static class Extenstion
{
    public static Vector2 ToV2(this Vector3 v) => new(v.X, v.Z);

    public static Point2 ToP2(this Vector3 v) => new(v.X, v.Z);

    public static Point3 ToP3(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToV3(this Vector2 v, float y = 0) => new(v.X, y, v.Y);

    public static Vector3 ToV3(this Point2 p, float y = 0) => new(p.x, y, p.y);

    public static void SetParentAndReset(this Node t, Node p)
    {
        t.SetParent(p);
        (t.LocalPosition, t.LocalRotation, t.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    public static AnimationClip? GetClip(this Animator animator, string name) =>
        animator.Controller?.Clips.FirstOrDefault(clip => clip.Name == name);

    /// <summary>When the clip first raises the event, or -1 if it never does.</summary>
    public static float GetEventTime(this AnimationClip clip, string name) =>
        clip.Events.Where(each => each.Name == name).Select(each => each.Time).FirstOrDefault(-1);
}
