/*
 * Holds one sprite for each squad command and picks it by the command's value. The layout fills
 * the set once, and the stand asks it for the sprite to show on the pad.
 */
namespace Kestrane.Tools.OlderHud;

/// <summary>The icons of the squad commands.</summary>
public sealed class MapCommandIcons
{
    public required Sprite attention { get; init; }
    public required Sprite coverSector { get; init; }
    public required Sprite moveHere { get; init; }
    public required Sprite holdPosition { get; init; }
    public required Sprite needHelp { get; init; }
    public required Sprite accepted { get; init; }

    /// <summary>
    /// A command without a case gives null, so callers have to accept a missing sprite.
    /// </summary>
    public Sprite? GetSprite(MinimapCommand command) => command switch
    {
        MinimapCommand.attention => attention,
        MinimapCommand.coverSector => coverSector,
        MinimapCommand.moveHere => moveHere,
        MinimapCommand.holdPosition => holdPosition,
        MinimapCommand.needHelp => needHelp,
        MinimapCommand.accepted => accepted,
        _ => null,
    };
}
