namespace Kestrane;

/// <summary>Tells whether a battle-start record can be built here, before a scene is loaded for it.</summary>
/// <remarks>
/// The figures are made from the record as it stands, and are indexed by their ids, so one bad entry would stop the
/// battle half built.
/// </remarks>
public static class BattleRoster
{
    static GameData Data => KsData.data;

    /// <returns>What is wrong with the record, or null when it can be built.</returns>
    public static string? Fault(string map, PlayerInitInfo[] players) =>
        Grid(map) is { } grid ? Fault(grid, players) : $"The map {map} cannot be read";

    /// <inheritdoc cref="Fault(string, PlayerInitInfo[])"/>
    public static string? Fault(Map grid, PlayerInitInfo[] players)
    {
        if (players.Length == 0)
            return "The battle has nobody in it";

        var ids = new HashSet<int>();
        foreach (var player in players)
        {
            if (Fault(player, players.Length, grid, ids) is { } fault)
                return $"Character {player.id} ({player}): {fault}";
        }
        return ids.Contains(Owner.id) ? null : $"The battle has no character {Owner.id} for this player";
    }

    static string? Fault(PlayerInitInfo player, int count, Map grid, HashSet<int> ids) => player switch
    {
        _ when player.id >= count || !ids.Add(player.id) => "its id is taken or out of the record",
        _ when player.team is not (Team.A or Team.B) => "there is no such team",
        _ when !IsCharacter(player.character) => "there is no such character",
        _ when !IsWeapon(player.weapon) => "there is no such weapon",
        _ when !IsItem(player.armorItem) || !IsItem(player.damageItem) => "there is no such combat item",
        _ when grid[player.x, player.y] is null => "its cell lies off the map",
        _ => null,
    };

    static Map? Grid(string map)
    {
        try
        {
            return KsData.mapFactory.CreateMap(map);
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Warning(error.Message);
            return null;
        }
    }

    // The design data may hold more than this client has figures and models for.
    static bool IsCharacter(byte uid) =>
        Data.HasCharacter(uid) && uid < KsData.characterInstantiator.characters.Count;

    static bool IsWeapon(short uid) =>
        uid == CharacterCreationProperties.defaultWeapon
        || (Data.HasWeapon(uid) && (uint)Data.weapon[uid].dataId < (uint)KsData.weaponList.list.Count);

    static bool IsItem(short uid) => uid < 0 || Data.HasItem(uid);
}
