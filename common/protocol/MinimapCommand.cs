namespace Quorvel.Common;

/// <summary>A squad command pinned to a point of the minimap.</summary>
public enum MinimapCommand : byte
{
    None = 0,
    attention = 1,
    coverSector = 2,
    moveHere = 3,
    holdPosition = 4,
    needHelp = 5,
    accepted = 6,
}
