namespace QuorvelLib.Data;

/// <summary>The read-only design data of the whole game.</summary>
public sealed class GameData(ILog log)
{
    public const string charactersFileName = "Characters";
    public const string weaponsFileName = "Weapons";
    public const string abilitiesFileName = "Abilities";
    public const string passiveFileName = "Passive";
    public const string specialFileName = "Special";
    public const string lootboxFileName = "Lootbox";
    public const string consumablesFileName = "Consumables";
    public const string metaFileName = "Meta";

    /// <summary>The highest grade of characters and weapons; only it raises a battle's reward.</summary>
    public const int exclusiveGrade = 5;

    /// <summary>The eight texts, in the order in which a download carries them.</summary>
    public static readonly IReadOnlyList<string> settingsFiles =
    [
        charactersFileName, weaponsFileName, abilitiesFileName, passiveFileName,
        specialFileName, lootboxFileName, consumablesFileName, metaFileName,
    ];

    internal readonly ILog log = log;

    public required CharacterSettings character { get; init; }
    public required WeaponSettings weapon { get; init; }
    public required AbilitySettings ability { get; init; }
    public required PassiveSettings passive { get; init; }
    public required AoeSettings aoe { get; init; }
    public required LootboxSettings lootbox { get; init; }
    public required Consumables consumables { get; init; }
    public required MetaSettings meta { get; init; }

    /// <summary>0 for a weapon the character knows, 1 for another of its own group, 2 for a foreign one.</summary>
    public int DebuffLevelFor(short weaponUid, byte characterUid)
    {
        if (character[characterUid].availableWeapon.Contains(weaponUid))
            return 0;
        return FromMyGroup(weapon[weaponUid].type, characterUid) ? 1 : 2;
    }

    public bool FromMyGroup(int group, byte characterUid) => group == weapon[character[characterUid].main].type;

    /// <summary>The first talent slot that holds the id, or -1.</summary>
    public int GetIndex(int abilityId, CharacterData cd) => Array.FindIndex(cd.tree, talent => talent == abilityId);
}
