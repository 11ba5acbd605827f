namespace QuorvelLib;

/// <summary>A character's abilities by id, in the order they were granted and are shown in.</summary>
public sealed class AbilityList
{
    public readonly OrderedDictionary<int, IAbility> abilities = [];

    public IAbility? this[int id] => abilities.TryGetValue(id, out var ability) ? ability : null;

    public void Add(byte id, int cooldown) => abilities.Add(id, new Ability(cooldown, id));

    public void Add(AoeWeapon weapon) => abilities.Add(AbilityId.aoe + weapon.myId, weapon);

    /// <summary>Starts a cooldown. Scripted battles also play abilities that were never granted.</summary>
    public void Use(int id) => this[id]?.Use();

    public void UpdateCooldown()
    {
        foreach (var ability in abilities.Values)
            ability.UpdateCooldown();
    }

    public OrderedDictionary<int, IAbility>.Enumerator GetEnumerator() => abilities.GetEnumerator();
}
