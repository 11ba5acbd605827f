/*
 * Stands between a model's animation clips and the code that reacts to them. Setup stores one
 * handler; from then on OnClipEvent looks the incoming name up in a static table and runs the
 * delegate found there on that handler. Events that arrive before Setup are dropped.
 */
namespace Kestrane.Character.Animation;

/// <summary>Turns the clip events of its model into calls on a handler. A model may carry several.</summary>
public sealed class AnimEventsReceiver : Component, IClipEventListener
{
    /// <summary>
    /// One table serves all receivers, since the delegates capture nothing and get the handler as
    /// an argument. A new event needs a constant, an interface method and an entry here.
    /// </summary>
    static readonly Dictionary<string, Action<AnimEventHandler>> Operations = new()
    {
        [AnimEvent.ApplyDamage] = h => h.ApplyDamage(),
        [AnimEvent.FireRpg] = h => h.FireRpg(),
        [AnimEvent.FireUnderbarrel] = h => h.FireUnderbarrel(),
        [AnimEvent.Gilza] = h => h.DropBulletShell(),
        [AnimEvent.GrenadeComplete] = h => h.GrenadeComplete(),
        [AnimEvent.HideMagazine] = h => h.HideMagazine(),
        [AnimEvent.HideMain] = h => h.HideMain(),
        [AnimEvent.HidePistol] = h => h.HidePistol(),
        [AnimEvent.HideRPG] = h => h.HideRPG(),
        [AnimEvent.LeftFootstep] = h => h.LeftFootstep(),
        [AnimEvent.Medicine] = h => h.Medicine(),
        [AnimEvent.ReloadComplete] = h => h.ReloadComplete(),
        [AnimEvent.RightFootstep] = h => h.RightFootstep(),
        [AnimEvent.ShotComplete] = h => h.ShotComplete(),
        [AnimEvent.ShowMagazine] = h => h.ShowMagazine(),
        [AnimEvent.Stab] = h => h.Stab(),
        [AnimEvent.StartReload] = h => h.StartReload(),
        [AnimEvent.StartShot] = h => h.StartShot(),
        [AnimEvent.TakeMain] = h => h.TakeMain(),
        [AnimEvent.TakePistol] = h => h.TakePistol(),
        [AnimEvent.TakeRPG] = h => h.TakeRPG(),
        [AnimEvent.ThrowGrenade] = h => h.ThrowGrenade(),
        [AnimEvent.Use] = h => h.Use(),
        [AnimEvent.UseApply] = h => h.UseApply(),
        [AnimEvent.UseComplete] = h => h.UseComplete(),
    };

    /// <summary>
    /// Null until Setup; a second Setup replaces the handler instead of adding one.
    /// </summary>
    AnimEventHandler? handler;

    public void Setup(AnimEventHandler eventHandler) => handler = eventHandler;

    public void OnClipEvent(string name)
    {
        if (handler is not null && Operations.TryGetValue(name, out var operation))
            operation(handler);
    }
}
