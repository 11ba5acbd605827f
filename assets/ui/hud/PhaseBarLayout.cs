namespace Kestrane.Assets;

/// <summary>The phase bar, in the order a turn is played: preparation, stage one, stage two.</summary>
static class PhaseBarLayout
{
    const float Width = 548;
    const float Height = 46;
    const float Slot = 34;
    const float Inset = 14;

    /// <summary>The places of the slots' middles, from the bar's left edge.</summary>
    const float PrepX = 132;

    const float FirstMoveX = 258;
    const float MoveToAction = 68;
    const float StagePitch = 190;

    /// <summary>From the rule that opens a stage to its move slot.</summary>
    const float StageLead = 94;

    const float HighlightWidth = Slot + Theme.Gap;

    /// <summary>
    /// A move phase in which nobody moves is over in a quarter of a second, and by then the highlight must be on its
    /// slot: cut short, the slide to the next would start from the line between two stages.
    /// </summary>
    const float SlidesPerSecond = 5;

    /// <summary>A buff and the free fade share the preparation slot, side by side and smaller.</summary>
    const float PairSlot = 22;

    const float PairPitch = PairSlot + Theme.Tight;

    static readonly Sprite PlannedPlate = Catalogs.Abilities.bgPlanning;

    public static Node Build(out PhasicAP phases)
    {
        var bar = Group(
            Heading(Loc.GetText("PREPARATION"), Inset),
            EmptySlot(out var prep, "Ui/bolt", PrepX),
            Planned(out var prepIcon, PrepX),
            Planned(out var pairedBuff, PrepX - PairPitch / 2, PairSlot),
            Planned(out var pairedFade, PrepX + PairPitch / 2, PairSlot),
            PlaybackCaption(out var prepText, PrepX),
            Stage(out var first, 0),
            Stage(out var second, 1),
            Placed(Picture(Theme.Halo, Theme.Accent).Size(HighlightWidth), PrepX).Hidden().Ref(out var highlight));

        float[] stops =
        [
            PrepX,
            FirstMoveX,
            FirstMoveX + MoveToAction,
            FirstMoveX + StagePitch,
            FirstMoveX + StagePitch + MoveToAction,
        ];
        phases = bar.Named("Phases").On(Theme.PanelPlate).Blocking().Size(Width, Height).At(Anchor.Bottom).Hidden()
            .Hinted(Anchor.Top, "HUD_PLAN", "HUD_PLAN_HINT", gap: AbilityBarLayout.AboveButtons - Theme.Margin - Height)
            .Add(new PhasicAP
            {
                prepText = prepText,
                prep = prep,
                prepIcon = prepIcon,
                prepPair = [pairedBuff, pairedFade],
                phases = [first, second],
                icons = Catalogs.Abilities,
                slider = highlight.Add(new HlSlider { speed = SlidesPerSecond }),
                start = Vector2.Zero,
                xPos = stops,
                xSize = [.. stops.Select(_ => HighlightWidth)],
                freeAp = Theme.Glossy.Tinted(Theme.Accent),
                usedAp = Theme.Glossy.Tinted(Theme.Line),
            });
        return Group(bar).At(Anchor.Bottom, 0, Theme.Margin);
    }

    static Node Stage(out PhaseItem stage, int index)
    {
        const float MarkerWidth = 52;
        var moveX = FirstMoveX + index * StagePitch;
        var (middleX, titleX) = (moveX + MoveToAction / 2, moveX - StageLead + Inset);
        return stage = Page("Stage" + (index + 1),
            Placed(Swatch(Theme.Line).Size(1, Slot), moveX - StageLead),
            Heading(Loc.GetTextFormat("HUD_STAGE", index + 1), titleX),
            Picture(out var marker).Size(MarkerWidth, 3).At(Anchor.BottomLeft, titleX, Theme.Gap + 1),
            EmptySlot(out var move, "Abilities/move", moveX),
            Placed(Text(Loc.GetText("HUD_OR"), Theme.Small.Sized(12).In(Theme.Faint)), middleX),
            EmptySlot(out var action, "Ui/crosshair", moveX + MoveToAction),
            Planned(out var icon, moveX),
            PlaybackCaption(out var caption, middleX))
        .Add(new PhaseItem { move = move, action = action, icon = icon, marker = marker, caption = caption });
    }

    static Node Heading(string? text, float x) => Text(text, Theme.Caption).At(Anchor.Left, x);

    /// <summary>The hollow stays in place; the image is the faint sign of what belongs in it.</summary>
    static Node EmptySlot(out Image sign, string icon, float x)
    {
        var signNode = Icon(out sign, Slot - Theme.Wide + 2);
        sign.Sprite = IconSprite(icon).Tinted(Theme.Faint);
        return Page("Slot", Placed(Picture(Theme.WellPlate).Size(Slot), x), Placed(signNode, x));
    }

    static Node Planned(out IconWithBg icon, float x, float size = Slot) =>
        Placed(Badge(out icon, size, PlannedPlate), x).Hidden();

    static Node PlaybackCaption(out Label label, float x) =>
        Text(out label, Theme.Caption.Sized(15).In(Theme.Accent).Outlined)
            .At(Anchor.TopLeft, x, Theme.Tight).Pivot(Anchor.Bottom).Hidden();

    static Node Placed(Node node, float x) => node.At(Anchor.Left, x).Pivot(Anchor.Center);
}
