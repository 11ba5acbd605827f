/*
 * Turns a squad command into its localised text by a fixed key for each; a command without a case,
 * such as None, gives an empty string and not null.
 */
namespace Kestrane.Tools.OlderHud;

/// <summary>The words of the squad commands.</summary>
public static class CommandsText
{
    public static string? GetCommandText(MinimapCommand command) => command switch
    {
        MinimapCommand.attention => Loc.GetText("ATTENTION"),
        MinimapCommand.coverSector => Loc.GetText("COVERSECTOR"),
        MinimapCommand.moveHere => Loc.GetText("MOVEHERE"),
        MinimapCommand.holdPosition => Loc.GetText("HOLDPOSITION"),
        MinimapCommand.needHelp => Loc.GetText("NEEDHELP"),
        MinimapCommand.accepted => Loc.GetText("ACCEPTED"),
        _ => "",
    };
}
