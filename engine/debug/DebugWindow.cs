namespace Kestrane.Engine;

/// <summary>A component that describes a developer's window anew in every frame.</summary>
public abstract class DebugWindow : Component
{
    DebugGui? gui;

    /// <summary>Runs after all updates, so it shows the state that the frame ends with.</summary>
    protected abstract void OnGui(DebugGui gui);

    protected sealed override void OnLateUpdate()
    {
        gui ??= new DebugGui(Node);
        using (gui.Frame())
            OnGui(gui);
    }

    protected override void OnDisable() => gui?.Frame().Dispose();
}
