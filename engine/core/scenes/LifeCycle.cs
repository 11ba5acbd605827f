/*
 * Decides which components hear each life-cycle step and when. Components report a change of
 * running state to Track, which files them in the lists that the frame's start and update steps
 * walk later. Destruction is only queued when asked for and carried out by RunDestruction, after
 * the updates.
 */
using System.Reflection;

namespace Kestrane.Engine;

enum LifeStep { Create, Enable, Start, Update, LateUpdate, Disable, Destroy, Pause, Resume, Quit }

/// <summary>Keeps the lists of components that each step of the frame visits.</summary>
static class LifeCycle
{
    static readonly Dictionary<Type, (bool Update, bool LateUpdate)> stepsOfType = [];
    static readonly List<Component> starting = [];
    static readonly LiveSet<Component> updating = new();
    static readonly LiveSet<Component> lateUpdating = new();
    static readonly Queue<Node> doomedNodes = [];
    static readonly Queue<Component> doomedComponents = [];

    /// <summary>Components whose node has just changed activity. A stack, since a notice may switch more.</summary>
    public static List<Component> Switching { get; } = [];

    /// <summary>
    /// Refreshes the entries from first on, then trims them. If entries 0 to 2 are being visited
    /// and one switches another tree, the nested call gets first = 3 and trims back to 3, so the
    /// outer loop goes on undisturbed.
    /// </summary>
    public static void NotifySwitched(int first)
    {
        for (var i = first; i < Switching.Count; i++)
            Switching[i].Refresh();
        Switching.RemoveRange(first, Switching.Count - first);
    }

    public static void Track(Component component)
    {
        if (component is { IsRunning: true, Started: false })
            starting.Add(component);
        var steps = StepsOf(component.GetType());
        if (steps.Update)
            updating.Set(component, component.IsRunning);
        if (steps.LateUpdate)
            lateUpdating.Set(component, component.IsRunning);
    }

    public static void DestroyLater(Node node) => doomedNodes.Enqueue(node);

    public static void DestroyLater(Component component) => doomedComponents.Enqueue(component);

    public static void RunStarts()
    {
        // The count is read anew each time, so a component enabled by another's start still starts
        // in this frame. One switched off and on may be listed twice; its Started flag keeps the
        // second entry from running.
        for (var i = 0; i < starting.Count; i++)
        {
            if (starting[i] is { IsRunning: true, Started: false })
                starting[i].Call(LifeStep.Start);
        }
        starting.Clear();
    }

    public static void RunUpdates() => Run(updating, LifeStep.Update);

    public static void RunLateUpdates() => Run(lateUpdating, LifeStep.LateUpdate);

    public static void RunDestruction()
    {
        // Destroy notices may queue more, so this runs until both queues are empty, taking
        // components before nodes.
        while (doomedNodes.Count + doomedComponents.Count > 0)
        {
            if (doomedComponents.TryDequeue(out var component))
                component.DestroyNow();
            else
                doomedNodes.Dequeue().DestroyNow();
        }
    }

    public static void Broadcast(LifeStep step)
    {
        foreach (var component in Scenes.FindAll<Component>())
            component.Call(step);
    }

    public static void Reset()
    {
        // Comes first because destroying calls components, which can still change the lists
        // cleared below.
        RunDestruction();
        starting.Clear();
        updating.Clear();
        lateUpdating.Clear();
    }

    static void Run(LiveSet<Component> components, LifeStep step)
    {
        foreach (var component in components)
        {
            // A component enabled after this frame's starts is already listed but waits for its
            // start in the next frame.
            if (component.Started)
                component.Call(step);
        }
    }

    // Most components only hold data; leaving them out keeps a frame's cost to those that do work.
    static (bool Update, bool LateUpdate) StepsOf(Type type)
    {
        if (!stepsOfType.TryGetValue(type, out var steps))
            stepsOfType[type] = steps = (Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"));
        return steps;
    }

    /// <summary>
    /// Reflection finds the most derived version, so it is declared by Component only if no
    /// subclass overrides it.
    /// </summary>
    static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
