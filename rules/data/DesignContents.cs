namespace QuorvelLib.Data;

/// <summary>
/// The one account of which characters, weapons, weapon parts, combat items and lootboxes the design data holds,
/// against which every profile, answer and battle record that comes in is held.
/// </summary>
public static class DesignContents
{
    public static bool HasCharacter(this GameData data, int uid) => data.character.dict.ContainsKey(uid);

    public static bool HasWeapon(this GameData data, int uid) => data.weapon.dict.ContainsKey(uid);

    /// <summary>A part exists only as one of those that its weapon is assembled from.</summary>
    public static bool HasPart(this GameData data, int weaponUid, int type) =>
        data.weapon.dict.TryGetValue(weaponUid, out var weapon) && Array.Exists(weapon.parts, part => part.type == type);

    public static bool HasItem(this GameData data, int uid) => data.consumables.dict.ContainsKey(uid);

    public static bool HasLootbox(this GameData data, int uid) => data.lootbox.dict.ContainsKey(uid);
}
