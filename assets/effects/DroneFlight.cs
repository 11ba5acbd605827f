namespace Kestrane.Assets;

/// <summary>Lets a drone drop in from above, then sway and look around with its rotors spinning.</summary>
sealed class DroneFlight : Component
{
    const float ArrivalHeight = 7;
    const float RotorDegreesPerSecond = 1900;

    float age;

    public required IReadOnlyList<Node> Rotors { get; init; }

    protected override void OnEnable() => age = 0;

    protected override void OnLateUpdate()
    {
        age += Clock.Delta;
        Node.LocalPosition = Vector3.UnitY * (ArrivalHeight * MathF.Exp(-3 * age) + 0.09f * MathF.Sin(age * 2));
        Node.LocalRotation = Rotations.Euler(4 * MathF.Sin(age * 1.3f), age * 18, 4 * MathF.Sin(age * 1.7f));
        for (var i = 0; i < Rotors.Count; i++)
            Rotors[i].LocalRotation = Rotations.Euler(0, (age + i) * RotorDegreesPerSecond % 360);
    }
}
