namespace Kestrane.Engine;

/// <summary>A graph with a clip for each of its states. Controllers on one graph can be swapped in mid-play.</summary>
public sealed class AnimatorController
{
    readonly Dictionary<string, AnimationClip> clips;

    public AnimatorController(AnimationGraph graph, IEnumerable<AnimationClip> clips)
    {
        Graph = graph;
        this.clips = clips.ToDictionary(clip => clip.Name);
        if (graph.States.FirstOrDefault(state => !this.clips.ContainsKey(state.Name)) is { } bare)
            throw new ArgumentException($"No clip for the animation state {bare.Name}", nameof(clips));
    }

    /// <summary>A controller of one state, named after its clip, which plays from the start.</summary>
    public AnimatorController(AnimationClip clip)
        : this(new AnimationGraph([new AnimationState(clip.Name)]), [clip])
    {
    }

    public AnimationGraph Graph { get; }

    public IReadOnlyCollection<AnimationClip> Clips => clips.Values;

    public AnimationClip ClipOf(AnimationState state) => clips[state.Name];
}
