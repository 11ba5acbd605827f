namespace QuorvelLib;

/// <summary>The cooldown of abilities and area weapons.</summary>
public abstract class Rechargeable(int dataCoolDown) : IAbility
{
    /// <summary>One more than in the design data, because the turn of the use counts too.</summary>
    public int CoolDown { get; } = dataCoolDown + 1;

    public int Left { get; private set; }

    public bool Ready => Left == 0;

    public void UpdateCooldown() => Left = Math.Max(0, Left - 1);

    public void Use() => Left = CoolDown;

    public void Reset() => Left = 0;
}
