namespace Kestrane;

/// <summary>A number that goes from 0 up to 1 and back, again and again.</summary>
struct Swing
{
    bool falling;

    public float Position { get; private set; }

    /// <returns>Whether it has just come back to 0.</returns>
    public bool Advance(float step)
    {
        var target = falling ? 0 : 1;
        Position = Maths.MoveTowards(Position, target, step);
        if (Position != target)
            return false;
        falling = !falling;
        return !falling;
    }
}
