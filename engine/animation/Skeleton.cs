/*
 * Poses the nodes below one root from a clip's tracks, blending out of a remembered pose.
 * StartFade records that pose for the bones the new clip moves, Fade runs the blend down, and Pose
 * writes the sampled tracks. Bones are cached by path and clip, so each call must pass the same
 * root.
 */
namespace Kestrane.Engine;

/// <summary>The nodes that one animator moves, and the blend from the pose they had when a state began.</summary>
sealed class Skeleton
{
    readonly Dictionary<string, Bone?> byPath = [];
    /// <summary>
    /// Each array keeps the order of the clip's tracks, so bone i takes track i.
    /// </summary>
    readonly Dictionary<AnimationClip, Bone?[]> byClip = [];
    float fadeLength;
    float fadeLeft;

    public void StartFade(Node root, AnimationClip clip, float seconds)
    {
        fadeLength = fadeLeft = seconds;
        foreach (var bone in BonesOf(root, clip))
            bone?.RememberPose();
    }

    public void Fade(float seconds) => fadeLeft = MathF.Max(0, fadeLeft - seconds);

    public void Pose(Node root, AnimationClip clip, float time)
    {
        // With 0.1 s left of a 0.4 s fade, Smooth gets 0.75; a fade of 0 skips the division.
        var weight = fadeLeft > 0 ? Maths.Smooth(1 - fadeLeft / fadeLength) : 1;
        var bones = BonesOf(root, clip);
        for (var i = 0; i < bones.Length; i++)
            bones[i]?.Apply(clip.Tracks[i], time, weight);
    }

    Bone?[] BonesOf(Node root, AnimationClip clip) =>
        byClip.TryGetValue(clip, out var bones) ? bones : Bind(root, clip);

    Bone?[] Bind(Node root, AnimationClip clip) =>
        byClip[clip] = [.. clip.Tracks.Select(track => BoneAt(root, track.Path))];

    Bone? BoneAt(Node root, string path)
    {
        // A path that finds no node is stored as null, so it is not searched for again.
        if (!byPath.TryGetValue(path, out var bone))
            byPath[path] = bone = (path == "" ? root : root.Find(path)) is { } node ? new Bone(node) : null;
        return bone;
    }

    sealed class Bone(Node node)
    {
        Vector3 position = node.LocalPosition;
        Quaternion rotation = node.LocalRotation;
        Vector3 scale = node.LocalScale;

        public void RememberPose() =>
            (position, rotation, scale) = (node.LocalPosition, node.LocalRotation, node.LocalScale);

        /// <summary>
        /// Blends from the remembered pose, not the current one, so repeated calls within a frame
        /// do not compound.
        /// </summary>
        public void Apply(BoneTrack track, float time, float weight)
        {
            if (track.Positions.Length > 0)
                node.LocalPosition = Vector3.Lerp(position, BoneTrack.Sample(track.Positions, time), weight);
            if (track.Rotations.Length > 0)
                node.LocalRotation = Quaternion.Lerp(rotation, BoneTrack.Sample(track.Rotations, time), weight);
            if (track.Scales.Length > 0)
                node.LocalScale = Vector3.Lerp(scale, BoneTrack.Sample(track.Scales, time), weight);
        }
    }
}
