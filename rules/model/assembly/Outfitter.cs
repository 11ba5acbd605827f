/*
 * Turns weapon ids and learned talents into the arms and ability list of one character.
 * CreateAmmunition comes first, because SetupAbilitiesAndAmmunition reads the main weapon to
 * decide on reloading and on which abilities are withheld. Ids from AbilityId.aoe upward stand for
 * area weapons, and the rest of the number is the index into the area weapon data.
 */
namespace QuorvelLib;

/// <summary>Issues a character's weapons and abilities from the design data.</summary>
public static class Outfitter
{
    const int ForeignGroupDebuff = 2;

    public static Ammunition CreateAmmunition(this GameData data, short weaponId, CharacterData character)
    {
        var id = weaponId == CharacterCreationProperties.defaultWeapon ? character.main : weaponId;
        return new Ammunition(new Weapon(data.weapon[id]) { debuffLvl = data.DebuffLevelFor(id, character.myId) });
    }

    /// <summary>Grants everything but the passives, in the order the planning interface lists it.</summary>
    public static void SetupAbilitiesAndAmmunition(
        this GameData data, Ammunition ammunition, AbilityList abilityList, TalentTree tree, CharacterData character)
    {
        abilityList.Add(AbilityId.shot, Ability.noCoolDown);
        if (!ammunition.main1.magazine.Unlimited)
            abilityList.Add(AbilityId.reload, Ability.noCoolDown);
        abilityList.Add(AbilityId.lieDown, Ability.noCoolDown);
        if (character.clas == Pers.shooter)
            abilityList.Add(AbilityId.pistolShot, data.ability.pistolShot.coolDown);
        // The second weapon keeps debuffLvl 0, so it is treated as the character's own.
        if (character.secondWeapon)
            ammunition.AddSecondaryWeapon(new Weapon(data.weapon[character.main2]));

        // Only a weapon of another group withholds abilities; one of the character's own group, at
        // level 1, leaves them all.
        var foreignWeapon = data.DebuffLevelFor(ammunition.main1.myId, character.myId) == ForeignGroupDebuff;
        foreach (var id in OwnAbilities(character, tree))
        {
            if (foreignWeapon && data.NeedsProfileWeapon(id, character))
                continue;
            // The cast to byte is made only below AbilityId.aoe. An id of AbilityId.aoe + 7 is
            // granted from data.aoe[7] instead.
            if (id < AbilityId.aoe)
                abilityList.Add((byte)id, data.ability[(byte)id].coolDown);
            else
                data.GrantAoe(data.aoe[id - AbilityId.aoe], ammunition, abilityList);
        }
    }

    /// <summary>
    /// The type decides which record the data is cast to, so a mismatch throws. An unknown type is
    /// logged and gives null, and GrantAoe then grants nothing.
    /// </summary>
    public static AoeWeapon? CreateAoeWeapon(this GameData data, AoeData aoe)
    {
        AoeWeapon? weapon = aoe.type switch
        {
            AoeWeapon.fragmentation or AoeWeapon.underbarrel or AoeWeapon.rpg or AoeWeapon.mine =>
                new ExplosionAW((ExplosionData)aoe),
            AoeWeapon.smoke => new SmokeAW((SmokeGrenadeData)aoe),
            AoeWeapon.stun => new StunAW((StunGrenadeData)aoe),
            AoeWeapon.molotov => new MolotovAW((MolotovData)aoe),
            AoeWeapon.poison => new PoisoningAW((PoisonGrenadeData)aoe),
            AoeWeapon.trap => new TrapAW((TrapData)aoe),
            AoeWeapon.mortarFire => new MortarFireAW((MortarFireData)aoe),
            AoeWeapon.drone => new DroneAW((DroneData)aoe),
            _ => null,
        };
        if (weapon is null)
            data.log.Error("Try to create AoeWeapon of unknown aoeType: {0}", aoe.type);
        return weapon;
    }

    /// <summary>
    /// The order of the yields is the order in the ability list: the slot's area weapon, the weapon
    /// change, then the active talents learned.
    /// </summary>
    static IEnumerable<int> OwnAbilities(CharacterData character, TalentTree tree)
    {
        if (character.clas != Pers.shooter)
            yield return AbilityId.aoe + character.slot;
        if (character.secondWeapon)
            yield return AbilityId.changeWeapon;
        foreach (var slot in tree.LearnedSlots().Where(TalentTree.IsActive))
            yield return character.tree[slot];
    }

    /// <summary>
    /// A negative index means the ability has no entry in withProfileWeaponOnly, so it is not tied
    /// to the profile weapon.
    /// </summary>
    static bool NeedsProfileWeapon(this GameData data, int abilityId, CharacterData character) =>
        data.GetIndex(abilityId, character) is >= 0 and var slot && character.withProfileWeaponOnly[slot] == 1;

    static void GrantAoe(this GameData data, AoeData aoe, Ammunition ammunition, AbilityList abilityList)
    {
        // A slot and a talent may name the same area weapon. The second grant is skipped, because
        // adding its key to the ability list twice would throw.
        if (ammunition.Contains(aoe.myId) || data.CreateAoeWeapon(aoe) is not { } weapon)
            return;
        ammunition.AddAoe(weapon);
        abilityList.Add(weapon);
    }
}
