using Newtonsoft.Json;

namespace Kestrane;

/// <summary>Builds the design data from its eight JSON texts.</summary>
public sealed class EngineGameDataFactory(JsonStrReader reader) : GameDataFactory
{
    public GameData Create(ILog log) => new(log)
    {
        ability = new AbilitySettings(TaggedTable<AbilityData>(GameData.abilitiesFileName)),
        aoe = new AoeSettings(TaggedTable<AoeData>(GameData.specialFileName)),
        character = new CharacterSettings(Table<CharacterData>(GameData.charactersFileName)),
        consumables = new Consumables(Table<ConsumableData>(GameData.consumablesFileName)),
        lootbox = new LootboxSettings(Table<LootboxData>(GameData.lootboxFileName)),
        passive = new PassiveSettings(TaggedTable<PassiveData>(GameData.passiveFileName)),
        weapon = new WeaponSettings(Table<WeaponData>(GameData.weaponsFileName)),
        meta = Parse<MetaSettings>(GameData.metaFileName),
    };

    Dictionary<int, T> Table<T>(string key) => Parse<Dictionary<int, T>>(key);

    Dictionary<int, T> TaggedTable<T>(string key) => Parse<Dictionary<int, T>>(key, new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new RecordFamilyBinder(typeof(T)),
    });

    T Parse<T>(string key, JsonSerializerSettings? settings = null)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(reader.Read(key), settings)
                ?? throw new JsonSerializationException("The text is empty.");
        }
        catch (JsonException error)
        {
            var reason = $"{error.Message} {error.InnerException?.Message}".TrimEnd();
            throw new InvalidDataException($"The design data '{key}' cannot be read. {reason}", error);
        }
    }
}
