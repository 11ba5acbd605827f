using System.Reflection;

namespace Kestrane;

/// <summary>Checks at load what the rules take for granted of the design data, so that no battle fails on it.</summary>
/// <remarks>The rules look ids up without asking first, so a dangling id would fail in the middle of play.</remarks>
public static class DesignDataCheck
{
    /// <returns>The data, when it holds every id that it refers to.</returns>
    public static GameData Checked(GameData data)
    {
        Typed(GameData.abilitiesFileName, data.ability, typeof(AbilityId));
        Typed(GameData.passiveFileName, data.passive, typeof(PassiveId));
        Ids(GameData.charactersFileName, data.character.dict, record => record.myId);
        Ids(GameData.weaponsFileName, data.weapon.dict, record => record.myId);
        Ids(GameData.specialFileName, data.aoe.dict, record => record.myId);
        Ids(GameData.lootboxFileName, data.lootbox.dict, record => record.myId);
        Ids(GameData.consumablesFileName, data.consumables.dict, record => record.uid);

        Each(GameData.weaponsFileName, data.weapon.dict, weapon => Weapon(data, weapon));
        Each(GameData.specialFileName, data.aoe.dict, aoe => data.CreateAoeWeapon(aoe));
        Each(GameData.lootboxFileName, data.lootbox.dict, box => Lootbox(data, box));
        var factory = new CharacterFactory(data);
        Each(GameData.charactersFileName, data.character.dict, character => Character(factory, character));
        return data;
    }

    /// <summary>An entry of another class than its id needs leaves the typed field empty.</summary>
    /// <param name="ids">The constants that give each typed field's id under the field's name.</param>
    static void Typed(string file, object settings, Type ids)
    {
        foreach (var field in settings.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(settings) is null)
            {
                var id = ids.GetField(field.Name)?.GetValue(null);
                throw new DesignDataException(file, $"{id}", $"The entry is not a {field.FieldType.Name}.");
            }
        }
    }

    static void Ids<T>(string file, Dictionary<int, T> table, Func<T, int> id)
    {
        foreach (var (key, record) in table)
        {
            if (id(record) != key)
                throw new DesignDataException(file, $"{key}", $"The entry holds the id {id(record)}.");
        }
    }

    static void Each<T>(string file, Dictionary<int, T> table, Action<T> check)
    {
        foreach (var (key, record) in table)
        {
            try
            {
                check(record);
            }
            // What a dangling id, a short list, a value out of range or an entry of the wrong kind throws. The reader
            // has refused every null, so anything else is a fault of ours, and goes up with its own stack.
            catch (Exception error) when (error is InvalidDataException or KeyNotFoundException
                or IndexOutOfRangeException or ArgumentException or InvalidCastException)
            {
                throw new DesignDataException(file, $"{key}", error.Message, error);
            }
        }
    }

    static void Weapon(GameData data, WeaponData weapon)
    {
        Grade(weapon.grade);
        if (weapon.accuracy.Length < 2 || weapon.accuracy.Length % 2 != 0)
            throw new InvalidDataException("The accuracy is not a list of distances and accuracies.");
        _ = new Weapon(weapon);
        foreach (var part in weapon.parts)
            _ = data.weapon[part.weaponId];
    }

    static void Lootbox(GameData data, LootboxData box)
    {
        foreach (var item in box.loot)
        {
            if (item.type == LootboxItem.Type.concreteWeapon)
                _ = data.weapon[item.uid];
            else if (item.type == LootboxItem.Type.mercenary)
                _ = data.character[item.uid];
            else if (item.type is LootboxItem.Type.weapon or LootboxItem.Type.parts)
                Droppable(data, item);
        }
    }

    /// <summary>A line draws from the usable weapons of its grade, and a parts line from their parts.</summary>
    static void Droppable(GameData data, LootboxItem line)
    {
        Grade(line.grade);
        var withParts = line.type == LootboxItem.Type.parts;
        if (!LootboxOpener.Droppable(data).Any(weapon => weapon.grade == line.grade && Fits(weapon, withParts)))
            throw new InvalidDataException(
                $"'{GameData.weaponsFileName}' has no weapon of grade {line.grade} that a character can use" +
                (withParts ? " and that has parts." : "."));
    }

    static bool Fits(WeaponData weapon, bool withParts) => !withParts || weapon.parts.Length > 0;

    /// <summary>Weapons are pooled by grade.</summary>
    static void Grade(int grade)
    {
        if (grade is < 0 or > GameData.exclusiveGrade)
            throw new InvalidDataException($"There is no grade {grade}.");
    }

    /// <summary>Assembled as the most a battle asks of it: every talent learned, with each of its weapons.</summary>
    static void Character(CharacterFactory factory, CharacterData character)
    {
        if (character.tree.Length != TalentTree.elements
            || character.withProfileWeaponOnly.Length != TalentTree.elements)
            throw new InvalidDataException($"The talents are not {TalentTree.elements} to a character.");

        short[] weapons = character.secondWeapon ? [character.main, character.main2] : [character.main];
        foreach (var weapon in weapons)
        {
            factory.Create(new CharacterCreationProperties(0, 0)
            {
                character = character.myId,
                weapon = weapon,
                tree = new TalentTree(TalentTree.CreateLearnedArray()),
            });
        }
    }
}
