namespace Kestrane.Character;

/// <summary>Hands a figure over from animation to physics when it dies, and back.</summary>
public sealed class RagdollHelper : Component
{
    const float FallSeconds = 5;

    List<RigidBody> bodies = [];
    List<Collider> colliders = [];
    Animator? anim;
    Routine? pendingOff;

    public bool Ragdolled
    {
        get;
        set
        {
            field = value;

            // A freeze left over from the fall would stop a figure that has been stood up again.
            pendingOff?.Stop();
            anim?.Enabled = !value;
            foreach (var body in bodies)
                body.IsKinematic = !value;
            foreach (var collider in colliders)
                collider.Enabled = value;
        }
    }

    public void Initialize()
    {
        bodies = Node.AllInTree<RigidBody>();
        colliders = Node.AllInTree<Collider>().FindAll(collider => collider.Node != Node);
        anim = Node.Get<Animator>();
        Ragdolled = false;
        bodies.FirstOrDefault()?.Rehearse();
    }

    /// <summary>Lets the figure fall, and freezes it once it has had time to settle.</summary>
    public void Fall()
    {
        Ragdolled = true;
        pendingOff = After(FallSeconds, Off);
    }

    /// <summary>Freezes the figure in the pose it has reached.</summary>
    public void Off()
    {
        Ragdolled = false;
        anim?.Enabled = false;
    }
}
