namespace Kestrane.MainMenu;

/// <summary>One screen of the menu as <see cref="Routing"/> sees it: what shows with it and how it is left.</summary>
public abstract class State(Routing routing, Routing.States state)
{
    public Routing.States state { get; } = state;

    protected Routing routing { get; } = routing;

    protected MenuScreens Screens => routing.screens;

    public abstract void Enter();

    public abstract void Exit();

    /// <summary>False while the screen holds a change that the server has yet to accept.</summary>
    public virtual bool CanLeave() => true;

    /// <summary>Sends the change that keeps the player on the screen.</summary>
    public virtual void AskToFinish() { }

    /// <summary>Closes a pop-up of the screen, and tells whether there was one.</summary>
    public virtual bool HandleEscape() => false;

    public override string ToString() => state.ToString();
}

/// <summary>No screen: before the first one, and while a full-screen mode such as the map list is up.</summary>
public sealed class NullState(Routing routing) : State(routing, Routing.States.none)
{
    public override void Enter() { }

    public override void Exit() { }
}
