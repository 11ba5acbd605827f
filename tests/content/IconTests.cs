using Kestrane.Assets;
using QuorvelLib.Effects;

namespace Kestrane.Tests;

public class IconTests
{
    [Fact]
    public void Every_ability_passive_effect_and_item_has_a_picture_that_loads()
    {
        using var host = new HeadlessHost();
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
        var root = Path.Combine(Resources.ContentFolder, "Icons");
        var alike = Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories)
            .GroupBy(File.ReadAllText)
            .Where(twins => twins.Count() > 1)
            .Select(twins => twins.Select(file => Path.ChangeExtension(Path.GetRelativePath(root, file), null)).Order())
            .Select(names => string.Join(" = ", names))
            .Order();

        Assert.Equal(SameMeaning.Select(names => string.Join(" = ", names)), alike);
    }
}
