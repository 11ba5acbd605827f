namespace QuorvelLib;

/// <summary>The character <c>look</c> has spotted the character <c>hide</c>.</summary>
public sealed class LightEvent(byte look, byte hide, byte time) : GameEvent(EvType.light)
{
    public readonly byte look = look;
    public readonly byte hide = hide;
    public readonly byte time = time;

    public LightEvent(ByteReader reader)
        : this(reader.ReadByte(), reader.ReadByte(), reader.ReadByte())
    {
    }

    protected override void WritePayload(ByteBuilder builder) => builder.WriteBytes([look, hide, time]);
}

/// <summary>A character will be out of sight from the next turn on.</summary>
public sealed class HideEvent(byte hide, byte time) : GameEvent(EvType.hide)
{
    public readonly byte hide = hide;
    public readonly byte time = time;

    public HideEvent(ByteReader reader)
        : this(reader.ReadByte(), reader.ReadByte())
    {
    }

    protected override void WritePayload(ByteBuilder builder) => builder.WriteBytes([hide, time]);
}

/// <summary>A character's preparation passive has given him armour for this turn.</summary>
public sealed class PreparationEvent(byte actor) : GameEvent(EvType.preparation)
{
    public readonly byte actor = actor;

    public PreparationEvent(ByteReader reader)
        : this(reader.ReadByte())
    {
    }

    protected override void WritePayload(ByteBuilder builder) => builder.AddByte(actor);
}

/// <summary>The battle is over; the result that holds this event ends with the scores.</summary>
public sealed class GameOverEvent(GameResult code) : GameEvent(EvType.gameOver)
{
    public readonly GameResult code = code;

    public GameOverEvent(ByteReader reader)
        : this((GameResult)reader.ReadByte())
    {
    }

    protected override void WritePayload(ByteBuilder builder) => builder.AddByte((byte)code);
}
