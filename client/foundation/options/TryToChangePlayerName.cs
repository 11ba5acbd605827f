namespace Kestrane;

/// <summary>Asks the server for a new player name.</summary>
public sealed class TryToChangePlayerName : Signal<string>;
