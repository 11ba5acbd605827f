using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>Builds the widgets that several screens of the menu share.</summary>
public static class MenuKit
{
    public const float HeaderHeight = 64;
    public const float BottomHeight = 72;

    static readonly Sprite WoundPlate =
        Theme.Raised(Color.Hex(0x47211F, 0.95f), Color.Hex(0x241416, 0.95f), Theme.Bad.WithAlpha(0.6f));

    /// <summary>The margins that keep a screen's panels clear of the header and the bottom bar.</summary>
    public static Edges BetweenBars => BelowHeader with { Bottom = BottomHeight + Theme.Margin };

    /// <summary>The margins of a screen that has no bottom bar.</summary>
    public static Edges BelowHeader => new(Theme.Margin, HeaderHeight + Theme.Margin, Theme.Margin, Theme.Margin);

    /// <summary>Makes a node a selection list. The items go under <paramref name="content"/>, else under it.</summary>
    public static Node Selecting<T>(
        this Node node, out SelectionList<T> list, Template<T> template, Node? content = null)
        where T : SelectableItem
    {
        var marker = SelectionMarker().Hidden();
        list = new SelectionList<T> { template = template, content = content ?? node, selection = marker };
        return node.With(marker).Having(list);
    }

    /// <summary>A glowing frame over its parent.</summary>
    public static Node SelectionMarker() => Picture(Theme.Halo, Theme.Accent).Named("Selection").Stretch();

    public static Node StatRow(out StatItem item, string? icon = null) =>
        item = StatLine(out var label, out var value, icon).Add(new StatItem { label = label, value = value });

    public static Node FoldoutArrow(out Foldout foldout) =>
        foldout = Icon("Ui/chevron", Theme.Wide, Theme.Muted).Add(new Foldout());

    /// <summary>A column with no plate: the class emblem and name over the six stats.</summary>
    public static Node CharacterStats(out TMCharacterStats stats) =>
        stats = Column(
            Row(Icon(out var emblem, Theme.SmallControlHeight, color: Theme.Accent),
                Text(out var name, Theme.Headline).Grow()),
            Divider(),
            StatRow(out var hp, "Ui/heart"),
            StatRow(out var speed, "Ui/speed"),
            StatRow(out var armor, "Ui/vest"),
            StatRow(out var armorClass, "Ui/shield"),
            StatRow(out var evasion, "Abilities/evasion"),
            StatRow(out var vision, "Ui/eye"))
        .Add(new TMCharacterStats
        {
            characterIcon = emblem,
            characterName = name,
            classIcons = Catalogs.Classes,
            hp = hp,
            speed = speed,
            armor = armor,
            armorClass = armorClass,
            evasion = evasion,
            vision = vision,
        });

    /// <summary>A hidden bar that follows a process; a click on it offers to finish early.</summary>
    public static Node ProcessTimer(out UITimer timer) =>
        timer = Row(
            Picture(out var filler, Theme.Glossy, Theme.Ally.WithAlpha(0.45f)).Stretch(2),
            Icon("Ui/clock", Theme.Wide + 2),
            Text(out var time, Theme.Body.Bold.Shadowed).Grow(),
            Icon("Ui/next", Theme.Wide, Theme.Accent),
            Icon("Currency/hard", Theme.Wide + 2))
        .Gap(Theme.Tight + 2).Pad(Theme.Gap + 2, 0).Height(Theme.ControlHeight).On(Theme.WellPlate)
        .Clickable(out var timerButton).Hidden()
        .Add(new UITimer { filler = filler, timerText = time, timerButton = timerButton });

    /// <summary>A hidden card with the recovery countdown and the heal button (its <c>timerButton</c>).</summary>
    public static Node WoundTimer(out InjuryTimer timer) =>
        timer = Card(
            Row(Icon("Ui/drop", Theme.Wide + 2, Theme.Bad),
                Text(out var wound, Theme.Caption.Sized(14).In(Theme.Ink)).Grow(),
                Text(out var time, Theme.Body.Bold.RightAligned)),
            Bar(out var bar, Theme.Bad, Theme.Gap),
            Button(out var heal, Theme.Danger.Small, Loc.GetText("M_HEAL"), "Ui/medkit"))
        .Gap(Theme.Gap).On(WoundPlate).Hidden()
        .Add(new InjuryTimer
        {
            woundText = wound,
            timerText = time,
            filler = bar.image,
            timerButton = heal.button,
        });
}
