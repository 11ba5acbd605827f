namespace Kestrane.Engine;

/// <summary>The states of an animator and the ways between them. The first state is where it starts.</summary>
public sealed class AnimationGraph
{
    readonly Dictionary<string, AnimationState> byName;

    public AnimationGraph(IReadOnlyList<AnimationState> states, params Transition[] fromAnyState)
    {
        States = states;
        FromAnyState = fromAnyState;
        byName = states.ToDictionary(state => state.Name);
        foreach (var transition in states.SelectMany(state => state.Transitions).Concat(fromAnyState))
            _ = State(transition.Target);
    }

    public IReadOnlyList<AnimationState> States { get; }

    /// <summary>Tried before a state's own transitions. Only a trigger restarts the state that is playing.</summary>
    public Transition[] FromAnyState { get; }

    public AnimationState State(string name) =>
        byName.GetValueOrDefault(name) ?? throw new ArgumentException($"No animation state named {name}");
}

/// <summary>Plays the clip of its own name until the first of its transitions that is open.</summary>
public sealed class AnimationState(string name, params Transition[] transitions)
{
    public string Name => name;

    public Transition[] Transitions => transitions;

    /// <summary>Makes the behaviour that each animator keeps for this state.</summary>
    public Func<IStateBehaviour>? Behaviour { get; init; }
}

/// <summary>Told whenever its animator enters the state that it sits on.</summary>
public interface IStateBehaviour
{
    void OnStateEnter();
}
