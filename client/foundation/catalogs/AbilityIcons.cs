namespace Kestrane;

/// <summary>The pictures of abilities and talents. An area weapon's key is 120 plus its type, not its id.</summary>
public sealed class AbilityIcons
{
    public const int foldedKey = 333;

    public required IReadOnlyDictionary<int, Sprite> abilities { get; init; }
    public required IReadOnlyDictionary<int, Sprite> passives { get; init; }

    /// <summary>Stands for any passive talent.</summary>
    public required Sprite passive { get; init; }

    public required Sprite btnNormalState { get; init; }
    public required Sprite btnActiveState { get; init; }
    public required Sprite btnHighlightedState { get; init; }
    public required Sprite bgPlanning { get; init; }
    public required Sprite bgComplete { get; init; }
    public required KeyCurve iconScale { get; init; }

    public Sprite? IconByAbilityId(int id)
    {
        if (!abilities.TryGetValue(id, out var icon))
            Log.Warning("There is no sprite for abilityId " + id);
        return icon;
    }

    public Sprite IconByPassiveId(int id) => passives.GetValueOrDefault(id, passive);
}
