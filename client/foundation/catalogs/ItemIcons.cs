namespace Kestrane;

/// <summary>The backgrounds and colours of the item grades.</summary>
public sealed class GradeIcons
{
    public required IReadOnlyList<Sprite> grades { get; init; }

    /// <summary>A white frame, to be tinted with one of <see cref="colors"/>.</summary>
    public required Sprite sprite { get; init; }

    public required IReadOnlyList<Color> colors { get; init; }

    public Sprite GetSpriteBy(int grade) => grades[grade];
}

/// <summary>The pictures of the boxes, by id.</summary>
public sealed class LootBoxIcons
{
    public const int FirstLevelUpBox = 10000;

    public required IReadOnlyList<Sprite> icons { get; init; }
    public required IReadOnlyList<Sprite?> second { get; init; }
    public required Sprite lvlUp { get; init; }

    public Sprite GetIcon(int box) => box >= FirstLevelUpBox ? lvlUp : icons[box];

    public Sprite? GetSecondIcon(int box) => box >= FirstLevelUpBox ? null : second[box];
}

/// <summary>The pictures of the combat items, by uid.</summary>
public sealed class ConsumablesIcons
{
    public required IReadOnlyList<Sprite> icons { get; init; }

    public Sprite GetIcon(int uid) => icons[uid];
}

/// <summary>The pictures of the two currencies.</summary>
public sealed class CurrencyIcons
{
    public required Sprite soft { get; init; }
    public required Sprite hard { get; init; }

    public Sprite GetSpriteBy(int currency) => currency switch
    {
        CurrencyType.soft => soft,
        CurrencyType.hard => hard,
        _ => throw new ArgumentException("Unknwon currency type " + currency),
    };
}
