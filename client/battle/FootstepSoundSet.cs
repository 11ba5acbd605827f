namespace Kestrane;

/// <summary>The sounds of steps on one kind of surface.</summary>
public sealed class FootstepSoundSet
{
    public required AudioClip[] sounds { get; init; }
}

/// <summary>Which of its map's footstep sound sets a cell has.</summary>
public readonly record struct CellSound(byte x, byte y, byte type);
