/*
 * Create builds the main weapon first, since both the Pers and the ability setup depend on it,
 * then grants abilities, passives, item bonuses and, for shooters, a pistol. The Pers is filled in
 * place along the way, so it is complete only when Create returns.
 */
namespace QuorvelLib;

/// <summary>Assembles a battle character: arms, abilities, passives and the bonuses of its items.</summary>
public sealed class CharacterFactory(GameData gameData)
{
    readonly PassiveAdder passiveAdder = new(gameData.passive);

    public Pers Create(CharacterCreationProperties properties)
    {
        var data = gameData.character[properties.character];
        var ammunition = gameData.CreateAmmunition(properties.weapon, data);
        // A new weapon has durability 0, so the stored value must be set here.
        ammunition.main1.SetDurability(properties.weaponDurability);
        var pers = new Pers(properties.id, data, ammunition)
        {
            weapon = ammunition.main1.myId,
            armorItem = properties.armorItem,
            damageItem = properties.damageItem,
            character = properties.character,
            team = properties.team,
            name = properties.name,
            talentTree = properties.tree,
        };
        gameData.SetupAbilitiesAndAmmunition(ammunition, pers.abilityList, properties.tree, data);

        // Passives work on the design numbers; items add on top of them.
        passiveAdder.AddPassive(pers, properties.tree);
        AddItemsEffect(pers);
        // For a shooter, slot is the id of the pistol; for other classes Outfitter reads the same
        // field as an area weapon.
        if (data.clas == Pers.shooter)
            ammunition.SetPistol(new Weapon(gameData.weapon[data.slot]));
        return pers;
    }

    /// <summary>
    /// A negative item number means nothing is worn; any other is an index into consumables.
    /// </summary>
    public void AddItemsEffect(Pers pers)
    {
        if (pers.armorItem >= 0)
            AddArmorItem(pers.stats, gameData.consumables[pers.armorItem]);
        if (pers.damageItem >= 0)
            AddDamageItem(pers.stats, gameData.consumables[pers.damageItem]);
    }

    /// <summary>
    /// The bonus is added, not multiplied in, and an item of any other type changes nothing.
    /// </summary>
    static void AddArmorItem(Stats stats, ConsumableData item)
    {
        if (item.type == ConsumableType.armorPercent)
            stats.armor.baseValue += item.percentBonus;
        else if (item.type == ConsumableType.armorClass)
            stats.armorClass += item.intBonus;
    }

    static void AddDamageItem(Stats stats, ConsumableData item)
    {
        if (item.type == ConsumableType.damagePercent)
            stats.bonusDamage.baseValue += item.percentBonus;
        else if (item.type == ConsumableType.armorPiercing)
            stats.bonusArmorPiercing += item.intBonus;
    }
}
