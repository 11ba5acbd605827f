/*
 * Keeps one distance and derives the rest of the view from it: its share of the range from minDist
 * to maxDist blends pitch, focus height and pan speed. Input moves target, while current follows
 * by Update in normal play or by UpdateLerp in the opening glide. Both end in SetDistance, which
 * keeps distance and pitch in step; writing current directly would leave the old pitch.
 */
namespace Kestrane;

/// <summary>The battle camera's zoom, and the pitch, focus height and pan speed that follow from it.</summary>
public sealed class CamDistance
{
    const float ZoomSmoothing = 3;

    public float lerpStart;
    public float current;
    public float target;

    /// <summary>Pitch, yaw and roll that the camera turns towards.</summary>
    public Vector3 euler;

    public required float minDist { get; init; }
    public required float minAngle { get; init; }
    public required float maxDist { get; init; }
    public required float maxAngle { get; init; }
    public float minFocusHeight { get; init; }
    public float maxFocusHeight { get; init; }
    public float defaultDist { get; init; } = 10;
    public float minTranslateSpeed { get; init; } = 0.015f;
    public float maxTranslateSpeed { get; init; } = 0.04f;

    public float NormalizedDistance => Maths.InverseLerp(minDist, maxDist, current);
    /// <summary>
    /// Panning is faster from afar: with the default speeds, halfway out gives 0.0275.
    /// </summary>
    public float TranslateSpeed => Maths.Lerp(minTranslateSpeed, maxTranslateSpeed, NormalizedDistance);

    /// <summary>Starts close up, ready to glide out to the default distance.</summary>
    public void Initialize(Vector3 startEuler)
    {
        euler = startEuler;
        // Replaces the pitch of startEuler at once, so just its yaw and roll last. It must precede
        // the next line, which copies current as the start of the glide.
        SetDistance(minDist + 1);
        (target, lerpStart) = (defaultDist, current);
    }

    public float Get() => current;

    public Vector3 GetEuler() => euler;

    public float GetPrcnt() => NormalizedDistance;

    public float GetFocusHeight() => Maths.Lerp(minFocusHeight, maxFocusHeight, NormalizedDistance);

    public float GetAngleByDist() => Maths.Lerp(minAngle, maxAngle, NormalizedDistance);

    public void SetDistance(float distance)
    {
        current = Math.Clamp(distance, minDist, maxDist);
        euler.X = GetAngleByDist();
    }

    /// <summary>
    /// Covers a share of the remaining gap, so it slows as it nears: a frame of 0.02 seconds closes
    /// 6 percent.
    /// </summary>
    public void Update() => SetDistance(Maths.Lerp(current, target, Clock.Delta * ZoomSmoothing));

    /// <summary>
    /// Takes an absolute share of the way from lerpStart, not a step, so the caller keeps the time.
    /// </summary>
    public void UpdateLerp(float t) => SetDistance(Maths.Lerp(lerpStart, target, t));

    public void ChangeRot(float degrees) => euler.Y += degrees;

    public void ChangeDist(float change) => target = Math.Clamp(target + change, minDist, maxDist);

    public void Freeze() => target = defaultDist;
}
