namespace Kestrane.Engine;

/// <summary>How a limb may turn against the one above it, in degrees from the pose where both are aligned.</summary>
public abstract record Joint
{
    /// <summary>Swings in a cone, whose middle is pitched and rolled as given, and twists about itself.</summary>
    public sealed record Ball(float Swing, float Pitch = 0, float Roll = 0, float Twist = 25) : Joint;

    /// <summary>Only pitches, as a knee or an elbow does.</summary>
    public sealed record Hinge(float MinPitch, float MaxPitch) : Joint;
}

/// <summary>
/// One limb of a ragdoll, shaped by the capsule on its node and jointed to the nearest limb above it. While kinematic
/// it merely follows its node; once released, it falls and moves the node.
/// </summary>
public sealed class RigidBody : Component
{
    const float RehearsalSeconds = 0.1f;

    public float Mass { get; init; } = 1;

    public Joint Joint { get; init; } = new Joint.Ball(Swing: 30);

    /// <summary>
    /// The speed it is given on release, in its node's space, so that a balanced figure still topples.
    /// </summary>
    public Vector3 ReleaseVelocity { get; init; }

    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            Ragdolls.Track(this);
        }
    } = true;

    /// <summary>
    /// Runs the start of a fall without moving anything. The solver's first use takes a tenth of a second to compile,
    /// which is better spent behind a loading screen than at the first death.
    /// </summary>
    public void Rehearse()
    {
        using var ragdoll = new Ragdoll(this);
        ragdoll.Simulate(RehearsalSeconds);
    }

    protected override void OnEnable() => Ragdolls.Track(this);

    protected override void OnDisable() => Ragdolls.Track(this);
}
