namespace Kestrane.Engine;

/// <summary>
/// Plays a controller on the nodes below its own. It is game logic as much as looks: it runs unseen and headless, and
/// every clip event fires once and in order, however long the frame.
/// </summary>
public sealed class Animator : Component
{
    // Transitions that take no time could otherwise chase each other for ever.
    const int MaxInstantTransitions = 16;

    static readonly LiveSet<Animator> Running = new();

    readonly Dictionary<int, int> parameters = [];
    readonly Dictionary<AnimationState, IStateBehaviour> behaviours = [];
    readonly Skeleton skeleton = new();
    AnimatorController? controller;
    AnimationState? state;
    AnimationClip? clip;
    int nextEvent;
    bool ended;

    /// <summary>Another controller on the same graph takes over the state, its progress and the parameters.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            var previous = controller;
            controller = value;
            if (value is null)
                (state, clip) = (null, null);
            else if (value.Graph != previous?.Graph)
                StartGraph(value);
            else if (value != previous)
                SwapClip(value.ClipOf(state!));
        }
    }

    public float Speed { get; set; } = 1;

    public string? StateName => state?.Name;

    /// <summary>Seconds into the current pass of the clip.</summary>
    public float Time { get; private set; }

    /// <summary>False once a clip that does not loop has ended with nowhere to go.</summary>
    public bool IsPlaying => clip is not null && !ended;

    /// <summary>The behaviours that the graph puts on its states; each animator has its own.</summary>
    public T[] Behaviours<T>() => [.. behaviours.Values.OfType<T>()];

    /// <summary>The number by which a parameter is known: the same in every run, and never negative.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)(hash >> 1);
    }

    public bool GetBool(int parameter) => GetInt(parameter) != 0;

    public int GetInt(int parameter) => parameters.GetValueOrDefault(parameter);

    public void SetBool(int parameter, bool value) => SetInt(parameter, value ? 1 : 0);

    public void SetInt(int parameter, int value) => parameters[parameter] = value;

    /// <summary>The trigger stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(int parameter) => SetBool(parameter, true);

    public void ResetTrigger(int parameter) => SetBool(parameter, false);

    /// <summary>Starts a state from its beginning; its behaviour hears of it inside this call.</summary>
    public void Play(string stateName) => CrossFade(stateName, 0);

    public void CrossFade(string stateName, float seconds)
    {
        if (controller is not null)
            Enter(controller.Graph.State(stateName), seconds);
    }

    /// <summary>
    /// Plays on for so many seconds and poses the bones. The frame loop does this for live animators.
    /// </summary>
    public void Advance(float seconds)
    {
        var instantTransitions = 0;
        while (clip is not null && Enabled)
        {
            if (instantTransitions < MaxInstantTransitions && TryTransition())
            {
                instantTransitions++;
                continue;
            }

            if (ended && clip.Loops)
                Rewind();

            var before = seconds;
            if (!PlayToNextStop(clip, ref seconds))
                break;
            if (seconds < before)
                instantTransitions = 0;
        }

        if (clip is not null && Enabled)
            skeleton.Pose(Node, clip, Time);
    }

    internal static void AdvanceAll()
    {
        foreach (var animator in Running)
            animator.Advance(Clock.Delta * animator.Speed);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>Moves to the next event, exit time or the clip's end; false when the time runs out first.</summary>
    bool PlayToNextStop(AnimationClip playing, ref float seconds)
    {
        var eventTime = nextEvent < playing.Events.Count ? playing.Events[nextEvent].Time : float.MaxValue;
        var stop = MathF.Min(eventTime, NextExitTime(playing));
        var step = ended ? seconds : MathF.Min(seconds, stop - Time);
        var reached = !ended && seconds >= stop - Time;
        skeleton.Fade(step);
        seconds -= step;
        Time = reached ? stop : MathF.Min(Time + step, stop);
        if (!reached)
            return false;

        if (stop == eventTime)
            Raise(playing.Events[nextEvent++].Name);
        else
            ended = stop == playing.Length;
        return true;
    }

    float NextExitTime(AnimationClip playing)
    {
        var next = playing.Length;
        foreach (var transition in state!.Transitions)
        {
            var exit = transition.ExitTime * playing.Length;
            if (exit > Time && exit < next)
                next = exit;
        }

        return next;
    }

    bool TryTransition()
    {
        foreach (var transition in controller!.Graph.FromAnyState)
        {
            if ((transition.Target != state!.Name || HasTrigger(transition)) && TryTake(transition))
                return true;
        }

        foreach (var transition in state!.Transitions)
        {
            if (TryTake(transition))
                return true;
        }

        return false;
    }

    static bool HasTrigger(Transition transition) =>
        Array.Exists(transition.Conditions, static condition => condition.IsTrigger);

    bool TryTake(Transition transition)
    {
        if (transition.ExitTime > 0 && !HasPlayed(transition.ExitTime * clip!.Length))
            return false;

        foreach (var condition in transition.Conditions)
        {
            if (GetInt(condition.Parameter) != condition.Value)
                return false;
        }

        foreach (var condition in transition.Conditions)
        {
            if (condition.IsTrigger)
                ResetTrigger(condition.Parameter);
        }

        CrossFade(transition.Target, transition.Fade);
        return true;
    }

    /// <summary>A moment counts as played only when the events that fall on it have fired too.</summary>
    bool HasPlayed(float moment) =>
        Time >= moment && (nextEvent == clip!.Events.Count || clip.Events[nextEvent].Time > Time);

    void Enter(AnimationState target, float fade)
    {
        state = target;
        clip = controller!.ClipOf(target);
        Rewind();
        skeleton.StartFade(Node, clip, fade);
        behaviours.GetValueOrDefault(target)?.OnStateEnter();
    }

    void Rewind() => (Time, nextEvent, ended) = (0, 0, false);

    void StartGraph(AnimatorController started)
    {
        behaviours.Clear();
        foreach (var each in started.Graph.States)
        {
            if (each.Behaviour is { } make)
                behaviours[each] = make();
        }

        state = started.Graph.States[0];
        clip = started.ClipOf(state);
        Rewind();
    }

    // Events are counted rather than timed, so that one which the new clip places later does not fire twice.
    void SwapClip(AnimationClip replacement)
    {
        Time = MathF.Min(Time / clip!.Length * replacement.Length, replacement.Length);
        nextEvent = Math.Min(nextEvent, replacement.Events.Count);
        if (nextEvent < replacement.Events.Count)
            Time = MathF.Min(Time, replacement.Events[nextEvent].Time);
        clip = replacement;
    }

    void Raise(string name)
    {
        // Listeners read where the bones are, so the pose must be that of the event's own moment.
        skeleton.Pose(Node, clip!, Time);
        var components = Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IClipEventListener listener)
                continue;

            try
            {
                listener.OnClipEvent(name);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
