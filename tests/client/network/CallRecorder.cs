/*
 * Records the calls that net systems make on their handlers, so that a test can compare them as
 * plain text. One DispatchProxy implements all handler interfaces at once; Invoke receives each
 * interface call, turns the arguments into text through Join and Describe, and adds a line to
 * Calls in the order of arrival.
 */
using System.Collections;
using System.Reflection;

namespace Kestrane.Tests;

/// <summary>Every handler that a net system can call.</summary>
public interface AnyHandler :
    LoginHandler, MainMenuHandler, LobbyHandler, LoadingHandler, IngameHandler, ChatHandler, GenericHandler,
    ProcessListener;

/// <summary>A handler that writes down its calls as "Interface.Method(arguments)".</summary>
public class CallRecorder : DispatchProxy
{
    public List<string> Calls { get; } = [];

    /// <summary>The handler's method that fails as a fault of the client's own would.</summary>
    public string? FaultIn { get; set; }

    public AnyHandler Handler => (AnyHandler)this;

    /// <summary>
    /// The proxy that DispatchProxy makes derives from CallRecorder and implements AnyHandler, so
    /// one object serves as both and the casts in either direction hold.
    /// </summary>
    public static CallRecorder Create() => (CallRecorder)Create<AnyHandler, CallRecorder>();

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        // The call is written down before the fault is thrown, so a failing call is still found in
        // the list.
        Calls.Add($"{targetMethod?.DeclaringType?.Name}.{targetMethod?.Name}({Join(args ?? [])})");
        if (targetMethod?.Name == FaultIn)
            throw new InvalidOperationException($"{FaultIn} has met a fault of its own");
        return null;
    }

    static string Join(IEnumerable values) => string.Join(", ", values.Cast<object?>().Select(Describe));

    static string Fields(params object?[] values) => Join(values);

    /// <summary>
    /// The order of the arms matters: a string and a dictionary are enumerable too and must match
    /// before the list arm. Dictionary pairs are sorted by key, so the text does not depend on
    /// their stored order.
    /// </summary>
    static string Describe(object? value) => value switch
    {
        null => "null",
        string text => text,
        BoxItem item => $"{item.uid}/{item.type}x{item.count}",
        PlayerInitInfo player => player.name,
        BattleReward r =>
            Fields(r.mercSlot, r.mercState, r.lvlUp, r.currentExp, r.soft, r.weapon, r.durability, r.drop),
        OfflineRevenue r => Fields(r.lvlUp, r.currentExp, r.soft, r.drop),
        IDictionary<byte, object> keyed =>
            Join(keyed.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}")),
        IEnumerable list => $"[{Join(list)}]",
        _ => $"{value}",
    };
}
