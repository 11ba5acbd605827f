namespace Kestrane;

/// <summary>Flies the battle camera up to a view straight down on the map, pans it there, and flies it back.</summary>
public sealed class BirdsEyeController : Component
{
    /// <summary>The pose to come back to.</summary>
    public Vector3 normalPos;

    public Quaternion normalRot = Quaternion.Identity;
    public Action OnReturned = () => { };

    Rect bounds = Rect.Everything;
    Vector3 pos;
    Quaternion rot = Rotations.Euler(90, 0);
    Vector3 deltaPos;

    /// <summary>The flight's progress: 0 below, 1 above.</summary>
    float t;

    /// <summary>1 flying up, -1 flying down, 0 not flying.</summary>
    int up;

    public required float zoomSpeed { get; init; }
    public required float defaultHeight { get; init; }
    public required float minHeight { get; init; }
    public required float maxHeight { get; init; }
    public required float transitionSpeed { get; init; }
    public required KeyCurve birdsCurve { get; init; }

    public bool GoDown => up < 0;
    public Vector3 TargetPos => pos + deltaPos;

    public void SetBounds(Rect rect) => (bounds, pos) = (rect, rect.Center.ToV3(defaultHeight));

    /// <summary>For the team that starts on the far side.</summary>
    public void TurnAround() => rot = Rotations.Euler(90, 180);

    public void Prepare() => (normalPos, normalRot) = (Node.Position, Node.Rotation);

    public void TurnOn() => up = 1;

    public void TurnOff() => up = -1;

    public void MUpdate()
    {
        if (up == 0)
            Hover();
        else
            Fly();
    }

    public void HandleTransform(float x, float z)
    {
        if (up == 0)
            deltaPos += new Vector3(x, 0, z);
    }

    public void HandleScale(float value)
    {
        if (up == 0)
            deltaPos.Y = Math.Clamp(TargetPos.Y + zoomSpeed * value, minHeight, maxHeight) - pos.Y;
    }

    void Hover()
    {
        deltaPos = Vector2.Clamp(TargetPos.ToV2(), bounds.Min, bounds.Max).ToV3(TargetPos.Y) - pos;
        Node.Position = TargetPos;
    }

    void Fly()
    {
        t = Maths.Clamp01(t + up * Clock.Delta * transitionSpeed);
        LerpBirdFly(birdsCurve.Evaluate(t));
        var landed = GoDown && t <= 0;
        if (landed || (up > 0 && t >= 1))
            up = 0;
        if (landed)
            OnReturned();
    }

    void LerpBirdFly(float share)
    {
        Node.Position = Vectors.Lerp(normalPos, TargetPos, share);
        Node.Rotation = Rotations.Slerp(normalRot, rot, share);
    }
}
