using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>Builds the rows and tiles that show weapons and their parts.</summary>
public static class WeaponKit
{
    public const float MarkSize = 18;

    const float WashOpacity = 0.55f;
    const float RowHeight = 54;
    const float RowPictureWidth = 88;

    public static Sprite Buff => IconSprite("Ui/plus").Tinted(Theme.Good);
    public static Sprite Debuff => IconSprite("Ui/minus").Tinted(Theme.Bad);

    /// <summary>A weapon's picture, which keeps its proportions in whatever room it gets.</summary>
    public static Node WeaponPicture(out Image picture) => Picture(out picture, fit: Fit.Inside);

    /// <summary>The grade's colour over a card, faint enough for a name in the same colour to be read.</summary>
    public static Node GradeWash(out Image wash) => Picture(out wash).Stretch().Opacity(WashOpacity);

    /// <summary>A weapon's picture over its name, on the plate of its grade.</summary>
    public static Node WeaponPlate(out WeaponInfoView view, TextStyle nameStyle) =>
        view = Column(0, WeaponPicture(out var picture).Grow(), Text(out var name, nameStyle.Centered.Shadowed))
            .Pad(Theme.Gap).On(out var grade, Theme.WellPlate)
            .Add(new WeaponInfoView { weaponName = name, icon = picture, grade = grade });

    /// <summary>A scrolled list of foldable categories. Give it a size or let it grow.</summary>
    public static Node CategoryList(out WeaponScrollList list)
    {
        var marker = MenuKit.SelectionMarker().Hidden();
        var node = ScrollList(out var scroll).With(marker);
        return list = node.Add(new WeaponScrollList
        {
            template = WeaponRow,
            groupTemplate = CategoryHeading,
            selection = marker,
            content = scroll.Content.Node.Gap(Theme.Tight),
        });
    }

    /// <summary>A tile with a part's icon and names, and its count in the corner.</summary>
    public static MarketWeaponPart PartTile(float width, float height, float textSize)
    {
        var tile = Column(0,
                Picture(out var icon, fit: Fit.Inside).Grow(),
                Text(out var partName, Theme.Body.Sized(textSize).Bold.Centered),
                Text(out var weaponName, Theme.Small.Sized(textSize).Centered),
                Text(out var count, Theme.Body.Sized(textSize + 1).Bold.Shadowed).At(Anchor.TopRight, -Theme.Tight, -2))
            .Named("Part").Pad(Theme.Tight + 2).Size(width, height).On(out var plate, Theme.WellPlate);
        return tile.Add(new MarketWeaponPart
        {
            gradeIcons = Catalogs.Grades,
            partIcons = Catalogs.Parts,
            gradeBg = plate,
            icon = icon,
            count = count,
            weaponName = weaponName,
            partName = partName,
        });
    }

    static WeaponItem WeaponRow() =>
        Row(GradeWash(out var grade),
            WeaponPicture(out var picture).Size(RowPictureWidth, RowHeight - Theme.Gap),
            Text(out var name, Theme.Body.Sized(14).Bold.Wrapped).Grow(),
            Text(out var count, Theme.Small.Bold.In(Theme.Ink)).Hidden(),
            Icon(out var mark, MarkSize).Hidden())
        .Named("Weapon").Pad(Theme.Gap, 0).Height(RowHeight).On(Theme.CardPlate).Hoverable()
        .Add(new WeaponItem
        {
            icon = picture,
            weaponName = name,
            count = count,
            gradeIcons = Catalogs.Grades,
            gradeImage = grade,
            imageBuff = mark,
            buff = Buff,
            deBuff = Debuff,
        });

    static WeaponItemGroup CategoryHeading() =>
        Row(MenuKit.FoldoutArrow(out var arrow),
            Text(out var caption, Theme.Caption.Sized(13).In(Theme.Ink)).Grow(),
            Icon("Ui/star", Theme.Wide, Theme.Accent).Ref(out var own))
        .Named("Category").Pad(Theme.Gap, 0).Height(Theme.SmallControlHeight).On(Theme.WellPlate).Hoverable()
        .Add(new WeaponItemGroup { text = caption, isClass = own, foldout = arrow });
}
