namespace QuorvelLib;

/// <summary>Writes one character's plan for a turn: a count byte, then a record for each action.</summary>
public sealed class ActionProtocol
{
    const int Capacity = 512;

    readonly ByteBuilder builder = new(Capacity);
    byte actionsCount;

    public ActionProtocol() => Prepare();

    public static byte[] BuildBytePath(IEnumerable<Cell> cells) =>
        [.. cells.SelectMany(cell => new[] { cell.x, cell.y })];

    /// <summary>Starts a new, empty plan.</summary>
    public void Prepare()
    {
        actionsCount = 0;
        builder.ResetPos();
        builder.AddByte(actionsCount);
    }

    public void UseAbility(byte abilityId)
    {
        builder.AddByte(abilityId);
        actionsCount++;
    }

    public void UseAbilityOnTarget(byte abilityId, byte target)
    {
        UseAbility(abilityId);
        builder.AddByte(target);
    }

    public void Shot(byte target, byte abilityId) => UseAbilityOnTarget(abilityId, target);

    public void Move(byte[] path)
    {
        WriteMove(builder, path);
        actionsCount++;
    }

    public void Aoe(short weaponId, short cellId)
    {
        UseAbility(AbilityId.aoe);
        builder.AddShort(weaponId);
        builder.AddShort(cellId);
    }

    public void Reload() => UseAbility(AbilityId.reload);

    public void ChangeWeapon() => UseAbility(AbilityId.changeWeapon);

    public byte[] GetBytes()
    {
        var bytes = builder.GetUsedBytes();
        bytes[0] = actionsCount;
        return bytes;
    }

    /// <summary>A move's record is the same in a plan and in a turn result.</summary>
    internal static void WriteMove(ByteBuilder target, byte[] path)
    {
        target.WriteBytes([AbilityId.move, Const.stageSteps, checked((byte)(path.Length / 2))]);
        target.WriteBytes(path);
    }

    /// <summary>Reads what follows a move's ability id. Its cost byte says nothing: a move takes one stage.</summary>
    internal static byte[] ReadMove(ByteReader reader)
    {
        reader.ReadByte();
        return reader.ReadBytes(reader.ReadByte() * 2);
    }
}
