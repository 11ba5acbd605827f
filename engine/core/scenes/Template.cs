namespace Kestrane.Engine;

/// <summary>Builds a fresh, wired and still inert tree, and returns the component on its top node.</summary>
public delegate T Template<out T>();

/// <summary>Brings copies of templates to life.</summary>
public static class Templates
{
    /// <summary>A new copy under the parent or, without one, at the top of the current scene.</summary>
    public static T Copy<T>(this Template<T> template, Node? parent = null) where T : Component
    {
        using var timing = FrameWork.Time(Work.Building);
        var copy = template();
        copy.Node.SetParent(parent ?? Scenes.Root);
        return copy;
    }

    /// <inheritdoc cref="Copy{T}"/>
    public static Node Copy(this Template<Node> template, Node? parent = null)
    {
        using var timing = FrameWork.Time(Work.Building);
        return template().SetParent(parent ?? Scenes.Root);
    }
}
