namespace Kestrane.MainMenu;

/// <summary>Works out a mercenary's stats with his passive talents, the way a battle would.</summary>
public sealed class StatsModifier(PassiveSettings passives)
{
    const byte PlaceholderId = 10;

    readonly PassiveAdder passiveAdder = new(passives);

    /// <summary>A character with a placeholder weapon: only his stats mean anything.</summary>
    public Pers CreatePers(CharacterData cd, TalentTree tree)
    {
        var weapon = new Weapon(new WeaponData { ammoCost = 2, magazine = 10 });
        var pers = new Pers(PlaceholderId, cd, new Ammunition(weapon));
        passiveAdder.AddPassive(pers, tree);
        return pers;
    }
}
