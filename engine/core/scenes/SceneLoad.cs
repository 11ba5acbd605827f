namespace Kestrane.Engine;

/// <summary>A requested change of scene.</summary>
public sealed class SceneLoad
{
    readonly int frames;
    int framesPassed;

    internal SceneLoad(string name, int frames) => (Name, this.frames) = (name, frames);

    public string Name { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => (float)framesPassed / frames;

    /// <summary>The new scene's creation steps have run; its starts open the next frame.</summary>
    public bool IsDone { get; internal set; }

    internal bool Advance() => ++framesPassed == frames;
}
