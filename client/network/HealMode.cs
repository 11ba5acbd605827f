namespace Kestrane;

/// <summary>How a heal request is paid.</summary>
public static class HealMode
{
    /// <summary>Hard currency for the recovery time that is left.</summary>
    public const byte Hard = 0;

    public const byte Medkit = 1;
}
