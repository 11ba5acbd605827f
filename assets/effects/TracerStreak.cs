namespace Kestrane.Assets;

/// <summary>Draws a streak over the way a bullet has just flown, so it vanishes when the bullet stops.</summary>
sealed class TracerStreak : Component
{
    const float LongestStreak = 3.2f;
    const float ShrinkSpeed = 30;

    Vector3 lastPosition;
    float length;

    /// <summary>One unit long, trailing along -z.</summary>
    public required Node Streak { get; init; }

    protected override void OnEnable() => (lastPosition, length) = (Node.Position, 0);

    protected override void OnLateUpdate()
    {
        var flown = Vector3.Distance(lastPosition, Node.Position);
        lastPosition = Node.Position;
        length = Math.Clamp(length + (flown > 0 ? flown : -ShrinkSpeed * Clock.Delta), 0, LongestStreak);
        Streak.LocalScale = new Vector3(1, 1, length);
        Streak.SetActive(length > 0);
    }
}
