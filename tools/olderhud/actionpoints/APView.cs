namespace Kestrane.Tools.OlderHud;

/// <summary>Centres each action's icon over the pips that it uses.</summary>
public sealed class APView : FoldingAPView
{
    const float ActionPadding = 6;

    protected override float LengthOf(int pips) => lengthPerAP * pips + ActionPadding;

    protected override void PlaceAction(int iconId, int pips, float x, float width)
    {
        for (var k = 0; k < pips; k++)
            PlacePip(x + (width - lengthPerAP * pips) / 2 + lengthPerAP * k, usedAp);
        ShowIcon(iconId, x + width / 2);
    }
}
