namespace Kestrane.Engine;

/// <summary>
/// The state of a set of keys or buttons. Each changes at most once a frame, so a press and release that arrive
/// together are seen on successive frames instead of being lost.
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
        while (pending.TryPeek(out var next) && !changed[next.Index])
        {
            pending.Dequeue();
            changed[next.Index] = held[next.Index] != next.Down;
            held[next.Index] = next.Down;
        }
    }

    public void Reset()
    {
        pending.Clear();
        Array.Clear(held);
        Array.Clear(changed);
    }
}
