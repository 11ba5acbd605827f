/*
 * Wears a cell down through the stages of its obstacle, each with its own hit points from
 * hpStates, and tells the view how many stages are left. Initialize must come first, as it
 * supplies the obstacle and the first stage's points.
 */
namespace Kestrane;

/// <summary>The hit points and damage state of one cell of a <see cref="DamageableObs"/>.</summary>
public sealed class CellObs
{
    public float x { get; private set; }
    public float y { get; private set; }
    public float hp { get; private set; }
    public int state { get; private set; }
    public ObstacleView? view { get; init; }
    public DamageableObs? obs { get; private set; }

    public void Initialize(DamageableObs obs, float x, float y)
    {
        (this.obs, this.x, this.y) = (obs, x, y);
        hp = obs.hpStates[0];
    }

    public void ReceiveDamage(float dmg)
    {
        hp -= dmg;
        if (hp > 0 || obs is null)
            return;
        // Excess damage is not carried over: with stages of 50 and 30, a hit of 70 leaves 30.
        state++;
        if (state < obs.hpStates.Length)
            hp = obs.hpStates[state];
        if (view is null)
            return;
        Log.Info(
            "Change state. Here we need to disable some part of obstacle or show garbage if obstacle is destroyed");
        view.IsDestroyed(obs.hpStates.Length - state);
    }
}
