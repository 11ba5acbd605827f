/*
 * Builds the two side lists of a battle from one shared layout, differing in title, colour and
 * whether rows react to the pointer. Allies and Enemies both go through List, which hands its
 * EnemiesInfo a template. Each call of that template runs Player and yields a fresh row with its
 * EnemyView already wired to the row's pictures and labels.
 */
namespace Kestrane.Assets;

/// <summary>The lists of team-mates and enemies. They are as high as their rows.</summary>
public static class PlayerLists
{
    public const float Width = 200;

    const float RowHeight = 34;
    const float ClassSize = 22;
    const float StateSize = 18;
    const float BarWidth = 124;
    const float BarHeight = 5;

    /// <summary>All the row leaves, so that a name too wide for one line can take two.</summary>
    const float NameHeight = RowHeight - BarHeight - 2;

    public static Node Allies(out EnemiesInfo list) => List(out list, "LIST_ALLIES", Theme.Ally, clickable: true);

    public static Node Enemies(out EnemiesInfo list) => List(out list, "LIST_ENEMIES", Theme.Enemy, clickable: false);

    /// <summary>
    /// The assignment passes the component to the caller, and the same component converts to the
    /// node that is returned.
    /// </summary>
    static Node List(out EnemiesInfo list, [LocKey] string titleKey, Color side, bool clickable) =>
        list = Panel(Row(Text(Loc.GetText(titleKey), Theme.Caption.In(side)), Divider().Grow()).Pad(Theme.Tight, 2))
            .Gap(0).Pad(Theme.Tight + 2).Width(Width)
            .Add(new EnemiesInfo { template = () => Player(side, clickable) });

    static EnemyView Player(Color side, bool clickable)
    {
        // One sprite serves twice: as the picture a new row starts with and as the view's
        // planningSprite.
        var planning = IconSprite("Ui/clock").Tinted(Theme.Faint);
        var row = Row(
            Icon(out var classIcon, ClassSize, color: side),
            Column(2,
                Text(out var userName, Theme.Small.In(Theme.Ink).Bold.Plain.Wrapped).Height(NameHeight),
                Group(Picture(Theme.Glossy, side).Size(BarWidth, BarHeight).RectRef(out var hp))
                    .On(Sprite.Solid, Theme.Night).Height(BarHeight).Clipped()).Width(BarWidth),
            Picture(out var stateIcon, planning).Size(StateSize))
            .Pad(Theme.Tight, 0).Height(RowHeight);

        // Only clickable rows get the hover light and click sound, but the ClickDetector is added
        // to both kinds.
        return (clickable ? row.Hoverable() : row).Add(new EnemyView
        {
            userName = userName,
            classIcon = classIcon,
            stateIcon = stateIcon,
            planningSprite = planning,
            confirmedSprite = IconSprite("Ui/check").Tinted(Theme.Good),
            deadSprite = IconSprite("Ui/skull"),
            hp = hp,
            hpDir = -1,
            clickDetector = row.Add(new ClickDetector()),
        });
    }
}
