namespace Kestrane.Tools;

/// <summary>Holds the settings of a cover experiment.</summary>
public sealed class CoverAlgorithmTest : Component
{
    public enum CoverDetectMode { Evasion = 0, Vision = 1 }

    public CoverDetectMode mode { get; init; }
    public Vector3 source { get; init; }
    public Vector3 aim { get; init; }
}
