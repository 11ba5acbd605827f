namespace Kestrane;

/// <summary>The readers of the events that one kind of handler receives.</summary>
/// <remarks>
/// A reader decodes in its call's arguments, which run left to right, so a message cut short never reaches the handler.
/// </remarks>
public sealed class EventTable<THandler> : Dictionary<EventCode, Action<MessageReader, THandler>>;
