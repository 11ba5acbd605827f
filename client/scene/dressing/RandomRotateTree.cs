namespace Kestrane;

/// <summary>Stands a tree whose trunk is modelled along +z upright, turned at random, once.</summary>
public sealed class RandomRotateTree : Component
{
    protected override void OnEnable()
    {
        Node.LocalRotation = Rotations.Euler(-90, 0, Rng.Range(-180, 180));
        Enabled = false;
    }
}
