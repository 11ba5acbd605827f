namespace QuorvelLib;

/// <summary>The type byte that opens an event's record.</summary>
public enum EvType : byte
{
    none = 0,
    light = 1,
    hide = 2,
    molotov = 3,
    poison = 4,
    bleeding = 5,
    mortarFire = 6,
    trap = 7,
    mine = 8,
    preparation = 9,
    gameOver = 200,
}

/// <summary>Something that happened in a turn outside of any character's action.</summary>
public abstract class GameEvent(EvType type)
{
    public readonly EvType type = type;

    public void Write(ByteBuilder builder)
    {
        builder.AddByte((byte)type);
        WritePayload(builder);
    }

    protected abstract void WritePayload(ByteBuilder builder);
}

/// <summary>The events of the turn being resolved, in the order they happened.</summary>
public sealed class EventRecords
{
    public readonly List<GameEvent> list = [];

    public void Add(GameEvent gameEvent) => list.Add(gameEvent);

    public void Clear() => list.Clear();
}
