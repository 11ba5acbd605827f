/*
 * Looks up portraits by their position in a list, and recruitment tokens by grade.
 */
namespace Kestrane;

/// <summary>The portraits, by character id.</summary>
public sealed class CharacterIcons
{
    public required IReadOnlyList<Sprite> icons { get; init; }
    public required Sprite hireIcon { get; init; }

    /// <summary>
    /// The id is used directly as a list index, so one without a portrait throws.
    /// </summary>
    public Sprite GetIcon(byte characterUid) => icons[characterUid];
}

/// <summary>The recruitment tokens, by character grade.</summary>
public sealed class CharTokens
{
    const int AdvancedGrade = 2;
    const int RareGrade = 3;

    public required Sprite common { get; init; }
    public required Sprite advanced { get; init; }
    public required Sprite rare { get; init; }

    /// <summary>
    /// Only grades 2 and 3 have tokens of their own; any other number, such as 0, 1 or 4, gets the
    /// common one.
    /// </summary>
    public Sprite GetSprite(int grade) => grade switch
    {
        RareGrade => rare,
        AdvancedGrade => advanced,
        _ => common,
    };
}
