/*
 * Keeps a SimpleBot that stands in for the own character and writes its view of the cells on
 * markers from hl. Until Initialize has created the bot, OnUpdate does nothing. Each key press
 * makes the bot decide anew, and ShowDebugInfo then replaces the earlier labels.
 */
using QuorvelLib.AI;

namespace Kestrane.Tools;

/// <summary>On key L, labels the cells around the own character with what a bot in his place thinks of them.</summary>
public sealed class AiDebugger : Component, IAiDebugger
{
    const float Lift = 0.01f;

    SimpleBot? bot;

    public required HLItem hl { get; init; }

    MapShell mapShell { get => Wired.Get(field); set; }

    public void Initialize(MapShell mapShell, World world)
    {
        this.mapShell = mapShell;
        bot = new SimpleBot();
        bot.Initialize(world, world.map, world.coverCalc.ThetaLosTest);
        bot.SetPers(world.GetPers(Owner.id));
        hl.Initialize(Node);
    }

    public void ShowDebugInfo(IEnumerable<AiCell> cells)
    {
        hl.Prepare();
        foreach (var cell in cells)
        {
            hl.Set(mapShell.TerrainPos(cell.cell, Lift));
            // Set has just brought this marker into use, so Last returns it; the template's copies
            // must carry an AiCellInfo.
            hl.Last().Require<AiCellInfo>().Setup(cell);
        }
    }

    protected override void OnUpdate()
    {
        if (bot is null || !Input.Pressed(Key.L) || InputField.Focused is not null)
            return;
        bot.MakeDecision();
        ShowDebugInfo(bot.cells);
    }
}
