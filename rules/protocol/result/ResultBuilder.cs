namespace QuorvelLib.Resolution;

/// <summary>Assembles a turn result: the events, every plan's records and, after the last turn, the scores.</summary>
public sealed class ResultBuilder
{
    // Eight characters in fire and gas make over a kilobyte of events alone; this leaves ample room.
    const int Capacity = 16384;

    readonly ByteBuilder builder = new(Capacity);

    public ResultBuilder(World world, List<Plan> plans)
    {
        builder.AddList(world.events.list, gameEvent => gameEvent.Write(builder));
        foreach (var plan in plans)
            plan.Write(builder);
    }

    public void AddFinalScore(Pers[] chars)
    {
        foreach (var pers in chars)
        {
            builder.AddByte(pers.id);
            pers.efficiency.Write(builder);
        }
    }

    public byte[] ToBytes() => builder.GetUsedBytes();
}
