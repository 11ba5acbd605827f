namespace Kestrane.UI;

/// <summary>An icon that flies along a curve between two screen points and then hides.</summary>
public sealed class FlyIcon : Component
{
    const float ShortFlight = 50;
    const float LongFlight = 1050;

    Vector2 start;
    Vector2 end;
    Vector2 p1;
    float usedSpeed;
    float tFly;

    public required Image icon { get; init; }
    public float xSpeed { get; init; } = 1;

    /// <summary>Flights per second over a long way.</summary>
    public float minSpeed { get; init; } = 1.6f;

    /// <summary>Flights per second over a short way.</summary>
    public float maxSpeed { get; init; } = 5;

    public void Fly(Vector2 start, Vector2 end)
    {
        (this.start, this.end) = (start, end);
        p1 = new Vector2(end.X, (start.Y + end.Y) / 2);
        var reach = Maths.InverseLerp(ShortFlight, LongFlight, Vector2.Distance(start, end));
        usedSpeed = xSpeed * Maths.Lerp(maxSpeed, minSpeed, reach);
        tFly = 0;
        this.Rect.ScreenPosition = start;
        Node.SetActive(true);
    }

    /// <summary>The length of the curve's derivative.</summary>
    public float Speed(float t) => 2 * Vector2.Lerp(p1 - start, end - p1, t).Length();

    protected override void OnUpdate()
    {
        if (tFly >= 1)
        {
            Node.SetActive(false);
            return;
        }

        tFly = Maths.MoveTowards(tFly, 1, usedSpeed * Clock.Delta);
        this.Rect.ScreenPosition = Vector2.Lerp(Vector2.Lerp(start, p1, tFly), Vector2.Lerp(p1, end, tFly), tFly);
    }
}
