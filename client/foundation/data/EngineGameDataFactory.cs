using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kestrane;

/// <summary>Builds the design data from its eight JSON texts.</summary>
/// <remarks>Every fault is a <see cref="DesignDataException"/> that names the text and the entry.</remarks>
public sealed class EngineGameDataFactory(JsonStrReader reader) : GameDataFactory
{
    public GameData Create(ILog log) => new(log)
    {
        ability = Build(GameData.abilitiesFileName, key => new AbilitySettings(TaggedTable<AbilityData>(key))),
        aoe = Build(GameData.specialFileName, key => new AoeSettings(TaggedTable<AoeData>(key))),
        character = Build(GameData.charactersFileName, key => new CharacterSettings(Table<CharacterData>(key))),
        consumables = Build(GameData.consumablesFileName, key => new Consumables(Table<ConsumableData>(key))),
        lootbox = Build(GameData.lootboxFileName, key => new LootboxSettings(Table<LootboxData>(key))),
        passive = Build(GameData.passiveFileName, key => new PassiveSettings(TaggedTable<PassiveData>(key))),
        weapon = Build(GameData.weaponsFileName, key => new WeaponSettings(Table<WeaponData>(key))),
        meta = Meta(),
    };

    static readonly JsonLoadSettings Strict =
        new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    // The typed caches look up the ids that the rules name, so a text may lack one of them.
    static T Build<T>(string key, Func<string, T> build)
    {
        try
        {
            return build(key);
        }
        catch (KeyNotFoundException error)
        {
            throw new DesignDataException(key, null, error.Message, error);
        }
        catch (ArgumentException error)
        {
            // Only the abilities add an entry of their own: the basic shot, id 0.
            throw new DesignDataException(key, "0", error.Message, error);
        }
    }

    MetaSettings Meta()
    {
        var meta = Parse<MetaSettings>(GameData.metaFileName);
        return EmptyPart(meta) is { } part
            ? throw new DesignDataException(GameData.metaFileName, part, $"'{part}' is empty.")
            : meta;
    }

    Dictionary<int, T> Table<T>(string key) => Whole(key, Parse<Dictionary<int, T>>(key));

    Dictionary<int, T> TaggedTable<T>(string key) =>
        Whole(key, Parse<Dictionary<int, T>>(key, new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.Auto,
            SerializationBinder = new RecordFamilyBinder(typeof(T)),
        }));

    /// <summary>A JSON null parses, and would only fail where the rules first touch it.</summary>
    static Dictionary<int, T> Whole<T>(string key, Dictionary<int, T> table)
    {
        foreach (var (id, record) in table)
        {
            if (EmptyPart(record) is { } part)
                throw new DesignDataException(key, $"{id}", $"'{part}' is empty.");
        }
        return table;
    }

    /// <summary>The first null among a record, its fields and the elements of its lists; texts may be null.</summary>
    static string? EmptyPart(object? value, string name = "entry")
    {
        if (value is null)
            return name;
        if (value is string || value.GetType().IsValueType)
            return null;
        if (value is Array list)
        {
            for (var i = 0; i < list.Length; i++)
            {
                if (EmptyPart(list.GetValue(i), $"{name}[{i}]") is { } part)
                    return part;
            }
            return null;
        }

        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType != typeof(string) && EmptyPart(field.GetValue(value), field.Name) is { } part)
                return part;
        }
        return null;
    }

    T Parse<T>(string key, JsonSerializerSettings? settings = null)
    {
        JsonReader? json = null;
        try
        {
            // A table read straight into a dictionary would let a repeated id silently replace an entry.
            var token = JToken.Parse(Text(key), Strict);
            json = new JTokenReader(token);
            return JsonSerializer.Create(settings).Deserialize<T>(json)
                ?? throw new JsonSerializationException("The text is empty.");
        }
        catch (Exception error) when (error is JsonException or OverflowException or FormatException
            or InvalidCastException or ArgumentException)
        {
            // A number too large for a byte array escapes the serializer without saying where it was.
            var path = json?.Path ?? (error as JsonReaderException)?.Path ?? "";
            var reason = $"{error.Message} {error.InnerException?.Message}".TrimEnd();
            throw new DesignDataException(key, EntryAt(path), $"At '{path}': {reason}", error);
        }
    }

    string Text(string key)
    {
        try
        {
            return reader.Read(key);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or KeyNotFoundException)
        {
            throw new DesignDataException(key, null, error.Message, error);
        }
    }

    /// <summary>The record's id, or the field of a single record, that a reader's path lies in.</summary>
    static string? EntryAt(string path)
    {
        var entry = path.Split('.', '[')[0];
        return entry.Length > 0 ? entry : null;
    }
}
