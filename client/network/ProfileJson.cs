using Newtonsoft.Json;

namespace Kestrane;

/// <summary>The JSON form of the profile and the process list, both on the wire and in the offline store.</summary>
public static class ProfileJson
{
    public static string Write(PlayerData profile) => JsonConvert.SerializeObject(profile);

    public static string Write(List<Process> processes) => JsonConvert.SerializeObject(processes);

    /// <summary>The profile, or null after reporting why the text does not hold one that can be played.</summary>
    public static PlayerData? ReadProfile(string text, Action<string> report)
    {
        try
        {
            var profile = JsonConvert.DeserializeObject<PlayerData>(text);
            return profile != null && IsWhole(profile) ? profile : throw new JsonException("The profile is not whole.");
        }
        catch (Exception error) when (IsParseFailure(error))
        {
            report(error.Message);
            return null;
        }
    }

    /// <summary>The processes; none for an empty text or, after a report, for one that does not parse.</summary>
    public static List<Process> ReadProcesses(string text, Action<string> report)
    {
        try
        {
            return [.. (JsonConvert.DeserializeObject<List<Process?>>(text) ?? []).OfType<Process>()];
        }
        catch (Exception error) when (IsParseFailure(error))
        {
            report(error.Message);
            return [];
        }
    }

    // Damaged Base64 comes out of the serializer as a plain format error.
    static bool IsParseFailure(Exception error) => error is JsonException or FormatException;

    static bool IsWhole(PlayerData profile) =>
        profile is { mercenaries.Count: > 0, weapons: not null, parts: not null, consumables: not null }
        && profile is { buildLvl.Length: >= (int)BuildingType.Count, mercParts: not null }
        && profile.mercenaries.TrueForAll(merc => merc != null);
}
