using System.Diagnostics.CodeAnalysis;

namespace Kestrane.Engine;

/// <summary>A piece of behaviour or looks on a <see cref="Engine.Node"/>, with its life-cycle steps.</summary>
public abstract class Component
{
    Node? node;
    bool enabled = true;
    bool created;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is on no node yet.");

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled and on a node that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; private set; }

    /// <summary>Grows whenever the routines are stopped; a routine lives only while it matches.</summary>
    internal int RoutineEpoch { get; private set; }

    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    /// <summary>
    /// Runs a routine up to its first wait and resumes it on later frames. It ends when the node is deactivated or
    /// the component destroyed, and does not begin on an inactive node.
    /// </summary>
    public Routine Run(IEnumerable<Wait> steps) => Routine.Begin(this, steps, needsActiveNode: true);

    /// <summary>Calls back after scaled seconds, also if the node is inactive by then, unless stopped first.</summary>
    public Routine After(float seconds, Action call) =>
        Routine.Begin(this, Delayed(seconds, call), needsActiveNode: false);

    /// <summary>Stops everything begun with <see cref="Run"/>; delayed calls go on.</summary>
    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Takes this component off its node at the frame's end.</summary>
    public void Remove() => LifeCycle.DestroyLater(this);

    /// <summary>Once, when the node is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, at the beginning of a frame, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised (true) or restored.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{GetType().Name} is already on '{node}'.");

    internal void Refresh()
    {
        if (node is null || IsDestroyed)
            return;
        if (!node.ActiveInHierarchy)
        {
            StopRoutines();
        }
        else if (!created)
        {
            created = true;
            Call(LifeStep.Create);
        }
        SetRunning(enabled && node.ActiveInHierarchy);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        SetRunning(false);
        if (created)
            Call(LifeStep.Destroy);
        node?.Remove(this);
    }

    /// <summary>Runs one step; a failure is logged so that it cannot take the frame down.</summary>
    internal void Call(LifeStep step)
    {
        try
        {
            Dispatch(step);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    void Dispatch(LifeStep step)
    {
        switch (step)
        {
            case LifeStep.Create:
                OnCreate();
                break;
            case LifeStep.Enable:
                OnEnable();
                break;
            case LifeStep.Start:
                Started = true;
                OnStart();
                break;
            case LifeStep.Update:
                OnUpdate();
                break;
            case LifeStep.LateUpdate:
                OnLateUpdate();
                break;
            case LifeStep.Disable:
                OnDisable();
                break;
            case LifeStep.Destroy:
                OnDestroy();
                break;
            case LifeStep.Pause or LifeStep.Resume when created:
                OnPause(step == LifeStep.Pause);
                break;
            case LifeStep.Quit when created:
                OnQuit();
                break;
        }
    }

    void SetRunning(bool running)
    {
        if (IsRunning == running)
            return;
        IsRunning = running;
        LifeCycle.Track(this);
        Call(running ? LifeStep.Enable : LifeStep.Disable);
    }

    static IEnumerable<Wait> Delayed(float seconds, Action call)
    {
        yield return Wait.Seconds(seconds);
        call();
    }
}
