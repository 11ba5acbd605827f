namespace Kestrane.Playback;

/// <summary>One step of a figure's turn: run once, polled every frame until finished, then finished once.</summary>
public abstract class HollowAction(byte abilityId, Hollow actor)
{
    public byte abilityId { get; } = abilityId;

    /// <summary>The place among the area weapons, stabs or shots of a stage.</summary>
    public byte order { get; init; }

    protected Hollow actor { get; } = actor;
    protected Pers pers => actor.pers;

    /// <summary>Seconds since the action started.</summary>
    protected float timer { get; private set; }

    protected bool BodyIsIdle => actor.body.current == Body.Actions.none;

    /// <summary>Whether the next character of a damage phase may begin.</summary>
    public virtual bool CanProceed() => true;

    public abstract void Run();

    public abstract bool Finished();

    public virtual void Finish()
    {
    }

    public void Tick(float dt) => timer += dt;

    protected void ShowIcon(int id) => actor.gui.abilities.Show(id, true);

    protected void HideIcon(int id) => actor.gui.abilities.Hide(id);
}
