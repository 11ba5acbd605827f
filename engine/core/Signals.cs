namespace Kestrane.Engine;

/// <summary>The signal bus: one instance of each signal type, for parties that do not know one another.</summary>
public static class Signals
{
    static readonly Dictionary<Type, object> instances = [];

    static Signals() => Host.AtShutdown(Clear);

    public static T Get<T>() where T : class, new()
    {
        if (!instances.TryGetValue(typeof(T), out var signal))
            instances[typeof(T)] = signal = new T();
        return (T)signal;
    }

    /// <summary>Drops every listener of every signal.</summary>
    public static void Clear() => instances.Clear();
}

/// <summary>The listeners of one signal.</summary>
public abstract class SignalOf<TListener> where TListener : Delegate
{
    protected TListener? Listeners { get; private set; }

    public void AddListener(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);
}

/// <summary>A notice that carries nothing; the kinds below carry up to three values.</summary>
public abstract class Signal : SignalOf<Action>
{
    public void Dispatch() => Listeners?.Invoke();
}

public abstract class Signal<T> : SignalOf<Action<T>>
{
    public void Dispatch(T value) => Listeners?.Invoke(value);
}

public abstract class Signal<T1, T2> : SignalOf<Action<T1, T2>>
{
    public void Dispatch(T1 first, T2 second) => Listeners?.Invoke(first, second);
}

public abstract class Signal<T1, T2, T3> : SignalOf<Action<T1, T2, T3>>
{
    public void Dispatch(T1 first, T2 second, T3 third) => Listeners?.Invoke(first, second, third);
}
