namespace Kestrane;

/// <summary>Reads the body of one event; the code byte has been taken.</summary>
public delegate void NetworkMessageDelegate(MessageReader message);

/// <summary>Hands each server message to the reader that is registered for its code.</summary>
/// <param name="loggedIn">Whether a profile is logged in on the connection, which some events speak of.</param>
public sealed class EventDispatcher(Func<bool>? loggedIn = null)
{
    readonly Func<bool> profileLoggedIn = loggedIn ?? (() => false);
    readonly Dictionary<EventCode, NetworkMessageDelegate> handlers = [];
    readonly HashSet<EventCode> answers = [];
    readonly HashSet<EventCode> needProfile = [];
    readonly HashSet<EventCode> askedFor = [];
    readonly HashSet<EventCode> unawaited = [];

    // The server answers each request in turn, with its own answer or a refusal.
    readonly Queue<EventCode> awaited = [];

    /// <summary>
    /// An answer that would change the profile came cut short or did not fit it. It has changed nothing, but the
    /// server may have done what was asked, so the client's copy can no longer be trusted.
    /// </summary>
    public event Action? AnswerDamaged;

    /// <summary>An event that is no answer came damaged, and has been skipped.</summary>
    public event Action<EventCode>? EventDamaged;

    /// <summary>Some request has gone out whose answer has not come yet.</summary>
    public bool AwaitsAnswers => awaited.Count > 0;

    /// <summary>How many requests are still owed their answer, or a refusal.</summary>
    public int AnswersOwed => awaited.Count;

    public bool IsRegistered(EventCode code) => handlers.ContainsKey(code);

    public void RegisterHandler(EventCode code, NetworkMessageDelegate reader)
    {
        if (IsRegistered(code))
            Log.Warning($"Handler for {code} event already registered. Replace by new handler");
        handlers[code] = reader;
    }

    public void UnregisterHandler(EventCode code) => handlers.Remove(code);

    /// <summary>These events are taken only as answers to requests, each of which is told to <see cref="Ask"/>.</summary>
    public void TakeOnlyWhenAsked(IEnumerable<EventCode> answerCodes) => askedFor.UnionWith(answerCodes);

    /// <summary>These events answer no request of those told to <see cref="Ask"/>, so none can come while one waits.</summary>
    public void TakeOnlyWhenNothingAwaits(IEnumerable<EventCode> codes) => unawaited.UnionWith(codes);

    /// <summary>
    /// These events speak of the logged-in profile, its ledger or its processes: before a login they are damage.
    /// </summary>
    public void TakeOnlyWhenLoggedIn(IEnumerable<EventCode> codes) => needProfile.UnionWith(codes);

    /// <summary>A request has gone out whose answer is this event, or a refusal.</summary>
    public void Ask(EventCode answer) => awaited.Enqueue(answer);

    /// <summary>The connection is gone, and with it every answer still awaited.</summary>
    public void ForgetQuestions() => awaited.Clear();

    /// <summary>Registers a table's readers. The handler is looked up for every event, as scenes replace it.</summary>
    public void Register<THandler>(EventTable<THandler> table, Func<THandler?> handler)
        where THandler : class
    {
        foreach (var (code, reader) in table)
            RegisterHandler(code, message => reader(message, handler() ?? throw NoHandler<THandler>()));
    }

    /// <summary>
    /// Registers a table's readers, of which those of <paramref name="answerCodes"/> (all, when it is absent) change
    /// the profile: their damage is told by <see cref="AnswerDamaged"/>.
    /// </summary>
    public void RegisterAnswers<THandler>(
        EventTable<THandler> table, Func<THandler?> handler, IEnumerable<EventCode>? answerCodes = null)
        where THandler : class
    {
        Register(table, handler);
        answers.UnionWith(answerCodes ?? table.Keys);
    }

    public void Unregister<THandler>(EventTable<THandler> table)
    {
        foreach (var code in table.Keys)
            UnregisterHandler(code);
        answers.ExceptWith(table.Keys);
    }

    /// <summary>Runs the message's reader and lets its exceptions through.</summary>
    public void Dispatch(byte[] bytes, int peerId)
    {
        if (bytes.Length == 0)
        {
            Log.Error($"Invalid message header from connection {peerId}");
            return;
        }

        var message = new MessageReader(bytes);
        var code = (EventCode)message.Byte();
        if (handlers.TryGetValue(code, out var reader))
        {
            if (needProfile.Contains(code) && !profileLoggedIn())
                throw new InvalidDataException($"{code} came before a profile was logged in");
            TakeAsAnswer(code);
            reader(message);
        }
        else
            Log.Error($"Unknown message ID {code} connId:{peerId}");
    }

    /// <summary>Runs the message's reader; damaged bytes cost only this message, or the connection for an answer.</summary>
    /// <returns>False when the reader failed.</returns>
    /// <remarks>
    /// Readers and the checks behind them throw what <see cref="DamagedBytes"/> knows for what the server got wrong.
    /// Anything else is a fault of this client, which is logged with its stack and blamed on nobody else.
    /// </remarks>
    public bool DispatchGuarded(byte[] bytes, int peerId)
    {
        try
        {
            Dispatch(bytes, peerId);
            return true;
        }
        catch (Exception error) when (DamagedBytes.Threw(error) && LeavesProfileInDoubt((EventCode)bytes[0]))
        {
            Log.Error($"The {(EventCode)bytes[0]} answer does not fit: {error.Message}");
            AnswerDamaged?.Invoke();
            return false;
        }
        catch (Exception error) when (DamagedBytes.Threw(error))
        {
            Log.Warning($"The {(EventCode)bytes[0]} event is damaged and skipped: {error.Message}");
            EventDamaged?.Invoke((EventCode)bytes[0]);
            return false;
        }
        catch (Exception error)
        {
            Log.Info($"The {(EventCode)bytes[0]} event has met a fault of the client's own:");
            Log.Exception(error);
            return false;
        }
    }

    /// <summary>Before a login no profile can be left in doubt, and the login brings the server's whole.</summary>
    bool LeavesProfileInDoubt(EventCode code) => answers.Contains(code) && profileLoggedIn();

    /// <summary>A damaged code byte can make one answer into another, which must not be applied for it.</summary>
    void TakeAsAnswer(EventCode code)
    {
        var next = awaited.TryPeek(out var head) ? head : (EventCode?)null;
        if (askedFor.Contains(code) || (unawaited.Contains(code) && next is not null))
        {
            if (code != next)
                throw new InvalidDataException($"{code} came where {next?.ToString() ?? "no answer"} was awaited");
            awaited.Dequeue();
        }
        else if (code == EventCode.OnError && next is not null)
        {
            // A refusal answers the oldest request.
            awaited.Dequeue();
        }
    }

    static InvalidOperationException NoHandler<THandler>() => new($"No {typeof(THandler).Name} is set");
}
