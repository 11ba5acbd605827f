namespace Kestrane.Engine;

/// <summary>
/// The state of a set of keys or buttons. Each changes at most once a frame, so a press and release that arrive
/// together are seen on successive frames instead of being lost; and nothing is let go in the frame of a press, so a
/// key is seen with the modifier that was held as it went down, however quickly the modifier went up.
/// </summary>
sealed class Switches(int count)
{
    readonly Queue<(int Index, bool Down)> pending = [];
    readonly bool[] held = new bool[count];
    readonly bool[] changed = new bool[count];

    public bool Held(int index) => held[index];

    public bool Pressed(int index) => changed[index] && held[index];

    public bool Released(int index) => changed[index] && !held[index];

    public void Consume(int index) => changed[index] = false;

    public void Feed(int index, bool down) => pending.Enqueue((index, down));

    public void Step()
    {
        Array.Clear(changed);
        var pressed = false;
        while (pending.TryPeek(out var next) && !changed[next.Index] && (next.Down || !pressed))
        {
            pending.Dequeue();
            changed[next.Index] = held[next.Index] != next.Down;
            held[next.Index] = next.Down;
            pressed |= changed[next.Index] && next.Down;
        }
    }

    public void Reset()
    {
        pending.Clear();
        Array.Clear(held);
        Array.Clear(changed);
    }
}
