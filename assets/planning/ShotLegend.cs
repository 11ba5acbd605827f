using Kestrane.Planning;

namespace Kestrane.Assets;

/// <summary>Says what the shot field's colours mean, for as long as the field lies on the ground.</summary>
sealed class ShotLegend : Component
{
    const float SwatchSize = 11;

    public required MeshRenderer Field { get; init; }
    public required Node Key { get; init; }

    /// <param name="key">The panel itself, which the figures' plates keep out from under.</param>
    public static Node Build(HighlightShotSettings bands, MeshRenderer field, out Node key)
    {
        key = Column(2,
                Text(Loc.GetText("HUD_SHOT_LEGEND"), Theme.Caption),
                Row(0,
                    Band(bands.minChance, bands.minColor),
                    Band(bands.chance1, bands.chance1Color),
                    Band(bands.chance2, bands.chance2Color),
                    Band(bands.chance3, bands.chance3Color)))
            .Pad(Theme.Gap + 2, Theme.Tight + 2).On(Theme.PanelPlate).Width(TurnLayout.ControlsWidth)
            .At(Anchor.BottomRight, -Theme.Margin, TurnLayout.ControlsHeight + Theme.Gap)
            .PassThrough().Appearing().Hidden();
        return Layer("ShotLegend", UiOrder.Screen - 1, key).Add(new ShotLegend { Field = field, Key = key });
    }

    protected override void OnLateUpdate() => Key.SetActive(Field.Mesh is not null);

    static Node Band(float fromChance, Color color) =>
        Row(Theme.Tight,
            Picture(Sprite.Solid, color.WithAlpha(1)).Size(SwatchSize),
            Text($"{Maths.RoundToInt(fromChance * 100)}%+", Theme.Small.In(Theme.Ink))).Grow();
}
