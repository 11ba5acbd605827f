/*
 * Checks the icon set from three sides: the catalogs must yield a picture of the right size for
 * each id, two SVG files may hold the same text only as a listed pair, and a sprite shown in the
 * interface may not stand for two meanings. The first and last tests open a HeadlessHost before
 * they touch catalogs or widgets, and end by requiring that it gathered no errors. The middle one
 * needs no host, as it only reads files under the content folder.
 */
using Kestrane.Assets;
using QuorvelLib.Effects;

namespace Kestrane.Tests;

public class IconTests
{
    [Fact]
    public void Every_ability_passive_effect_and_item_has_a_picture_that_loads()
    {
        using var host = new HeadlessHost();
        // The ids come from the byte constants of Effect by reflection, so a new constant is
        // checked without an edit here.
        var effects = typeof(Effect).GetFields()
            .Where(field => field.IsLiteral && field.FieldType == typeof(byte))
            .Select(field => Convert.ToByte(field.GetRawConstantValue()))
            .Where(id => id != Effect.noname);

        Sprite?[] icons =
        [
            .. Catalogs.Abilities.abilities.Values,
            .. Catalogs.Abilities.passives.Values,
            .. Catalogs.GradeMarks.grades,
            .. effects.Select(Catalogs.Effects.GetIcon),
            .. KsData.data.consumables.dict.Keys.Select(Catalogs.Consumables.GetIcon),
        ];

        // A null icon gives a null size, which is not 64 by 64, so a missing picture fails here
        // just as one of the wrong size does.
        Assert.All(icons, icon => Assert.Equal(new Vector2(64), icon?.Size));
        Assert.Empty(host.Errors);
    }

    /// <summary>Pictures drawn twice on purpose, as each pair says one thing.</summary>
    static readonly string[][] SameMeaning =
    [
        ["Abilities/medicine", "Ui/medkit"],
        ["Abilities/shot", "Ui/crosshair"],
        ["Passives/armor", "Ui/vest"],
        ["Passives/rhinoHunt", "Ui/pierce"],
    ];

    [Fact]
    public void No_picture_stands_for_two_things()
    {
        // Files are grouped by their whole text, and each group of two or more becomes one line,
        // such as "Abilities/shot = Ui/crosshair".
        var root = Path.Combine(Resources.ContentFolder, "Icons");
        var alike = Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories)
            .GroupBy(File.ReadAllText)
            .Where(twins => twins.Count() > 1)
            .Select(twins => twins.Select(file => Path.ChangeExtension(Path.GetRelativePath(root, file), null)).Order())
            .Select(names => string.Join(" = ", names))
            .Order();

        // Compared in order and in full, so a new pair of twins fails and so does a listed pair
        // that no longer matches. SameMeaning must therefore stay sorted, within each pair as
        // well.
        Assert.Equal(SameMeaning.Select(names => string.Join(" = ", names)), alike);
    }

    [Fact]
    public void No_picture_name_is_shown_for_two_meanings()
    {
        using var host = new HeadlessHost();
        var weapon = WeaponReadoutLayout.Build(out _, out _).mainStats;
        VisibilityWidgets.Indicator(out var seen);
        var classes = Catalogs.Classes;

        (string Meaning, Sprite? Picture)[] shown =
        [
            ("seen by the enemy", seen.seeableSprite),
            ("seen by the enemy", seen.lightedSprite),
            ("damage", RowIcon(weapon.damage)),
            ("armour piercing", RowIcon(weapon.armorPiercing)),
            ("initiative", RowIcon(weapon.initiative)),
            ("noticeability", RowIcon(weapon.noticeability)),
            ("range", RowIcon(weapon.range)),
            ("scout", classes.scout),
            ("scout", classes.scoutRed),
            ("infantry", classes.infantry),
            ("infantry", classes.infantryRed),
            ("shooter", classes.shooter),
            ("shooter", classes.shooterRed),
        ];

        // Grouping goes by the sprite's text, not by object. Scout and its red variant may share a
        // picture because their meaning is the same, while two missing pictures of different
        // meanings meet under the null key and are reported.
        var mixed = shown.GroupBy(each => each.Picture?.ToString())
            .Where(same => same.Select(each => each.Meaning).Distinct().Count() > 1)
            .Select(same => $"{same.Key}: {string.Join(", ", same.Select(each => each.Meaning).Distinct())}");
        Assert.Empty(mixed);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Relies on the icon being the first child of the row's node.
    /// </summary>
    static Sprite? RowIcon(Component row) => row.Node.Children[0].Require<Image>().Sprite;
}
