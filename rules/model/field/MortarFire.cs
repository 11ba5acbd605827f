namespace QuorvelLib;

/// <summary>A called mortar strike on its way.</summary>
public sealed class MortarFire(Pers owner, MortarFireAW weapon, short instanceId, short cellId)
{
    public readonly Pers owner = owner;
    public readonly MortarFireAW weapon = weapon;
    public readonly short instanceId = instanceId;
    public readonly short cellId = cellId;

    /// <summary>Turn ends still to sit out; at 0 the shell lands at the end of the current turn.</summary>
    public int timer = 1;
}
