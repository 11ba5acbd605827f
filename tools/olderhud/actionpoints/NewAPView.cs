/*
 * Gives each used pip a fixed width, but draws an action's pips on top of each other at its left
 * end, under the same x as its icon.
 */
namespace Kestrane.Tools.OlderHud;

/// <summary>Stacks each action's pips and its icon at the action's start.</summary>
public sealed class NewAPView : FoldingAPView
{
    public required float lengthPerUsedAP { get; init; }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        // Has to be read before the first layout, which overwrites bg.Width.
        maxPanelLength = bg.Width;
    }

    protected override float LengthOf(int pips) => lengthPerUsedAP * pips;

    protected override void PlaceAction(int iconId, int pips, float x, float width)
    {
        for (var k = 0; k < pips; k++)
            PlacePip(x);
        ShowIcon(iconId, x);
    }
}
