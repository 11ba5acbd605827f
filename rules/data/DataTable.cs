namespace QuorvelLib.Data;

/// <summary>Design records by id; asking for an absent id is a key-not-found error.</summary>
public abstract class DataTable<T>(Dictionary<int, T> dict)
{
    public readonly Dictionary<int, T> dict = dict;

    public T this[int id] => dict[id];
}

/// <summary>The mercenaries by character id.</summary>
public sealed class CharacterSettings(Dictionary<int, CharacterData> dict) : DataTable<CharacterData>(dict);

/// <summary>The weapons by weapon id.</summary>
public sealed class WeaponSettings(Dictionary<int, WeaponData> dict) : DataTable<WeaponData>(dict);

/// <summary>The area weapons by area-weapon id.</summary>
public sealed class AoeSettings(Dictionary<int, AoeData> dict) : DataTable<AoeData>(dict);

/// <summary>The lootboxes by box id.</summary>
public sealed class LootboxSettings(Dictionary<int, LootboxData> dict) : DataTable<LootboxData>(dict);

/// <summary>The battle items by item uid.</summary>
public sealed class Consumables(Dictionary<int, ConsumableData> dict) : DataTable<ConsumableData>(dict);
