namespace Kestrane.Planning;

/// <summary>An action has joined the plan.</summary>
public sealed class OnActionAddedSignal : Signal<GhostAction>;

/// <summary>An action has been taken back.</summary>
public sealed class OnUndoActionSignal : Signal<GhostAction>;

/// <summary>Planning has begun for the turn of this number, counted from 1.</summary>
public sealed class OnNewTurnStartedSignal : Signal<int>;
