/*
 * Builds localized descriptions by pairing a text key with numbers from the game settings. The
 * constructor fills two dictionaries, one for abilities and one for passives, with functions
 * instead of finished strings, so a lookup formats the text with the values of that moment.
 * Describe splits the ids of an ability list between GetTooltip and GetAoeTooltip; area weapons
 * have no dictionary and are looked up in the settings on each call. The order of the arguments
 * given to Text has to match the placeholders of the localized string.
 */
namespace Kestrane.UI;

/// <summary>Describes abilities, passives and area weapons with the numbers that hold when it is asked.</summary>
public sealed class TooltipText
{
    /// <summary>No ability of the rules: only the end-turn button's description goes by this id.</summary>
    public const int endTurnId = 103;

    /// <summary>
    /// An id among the area weapons, not a type: this one shares the underbarrel type but has a
    /// text of its own.
    /// </summary>
    const int SilentUnderbarrelId = 4;
    const int Percent = 100;

    /// <summary>What a shot or a move costs. Speeds are per step, so it also turns them into metres.</summary>
    const int Stage = Const.stageSteps;

    readonly GameData gameData;
    readonly Dictionary<int, Func<string>> act = [];
    readonly Dictionary<int, Func<string>> pas = [];

    /// <summary>
    /// Without a character the entries for shot, move and reload are left out, and Read treats them
    /// like unknown ids.
    /// </summary>
    public TooltipText(GameData gameData, Pers? pers)
    {
        this.gameData = gameData;
        AddActive(pers, gameData.ability);
        AddPassive(gameData.passive);
    }

    /// <summary>A multiplier as a change in percent: 0.8 is -20.</summary>
    public static int xAsPrcnt(float v) => AsPrcnt(v - 1);

    public static int AsPrcnt(float v) => Round(v * Percent);

    public static int Round(float v) => Maths.RoundToInt(v);

    /// <summary>By an id of a character's ability list, which holds area weapons too.</summary>
    public string Describe(int listId) =>
        listId >= AbilityId.aoe ? GetAoeTooltip(listId - AbilityId.aoe) : GetTooltip(listId);

    public string GetTooltip(int id) => Read(act, id, "ability");

    public string GetPassive(int id) => Read(pas, id, "passive");

    /// <summary>
    /// Takes the id with the AbilityId.aoe offset already removed, as Describe does; an unknown id
    /// gives a message, not an exception.
    /// </summary>
    public string GetAoeTooltip(int id)
    {
        if (!gameData.aoe.dict.TryGetValue(id, out var aoe))
            return $"no item with {id} id";

        var (radius, coolDown, cost) = (aoe.radiusOfEffect, aoe.coolDown, aoe.apCost);
        var damage = aoe is ExplosionData blast ? Range(blast.minDmg, blast.maxDmg) : null;
        // The arm with the id test must stand before the plain underbarrel arm, which would
        // otherwise take that id as well. Underbarrel and rpg pass no cost.
        return aoe.type switch
        {
            AoeType.fragmentation => Text("GRENADE", radius, damage, coolDown, cost),
            AoeType.smoke => Text("SMOKE_GRENADE", radius, coolDown, cost),
            AoeType.stun => Text("STUN_GRENADE", radius, coolDown, cost),
            AoeType.molotov => Text("MOLOTOV_COCKTAIL", radius, coolDown, cost),
            AoeType.poison => Text("POISON_GRENADE", radius, coolDown, cost),
            AoeType.underbarrel when id == SilentUnderbarrelId => Text("UNDERBARREL_SILENCE", radius, damage, coolDown),
            AoeType.underbarrel => Text("UNDERBARREL", radius, damage, coolDown),
            AoeType.rpg => Text("RPG", radius, damage, coolDown),
            AoeType.trap => Text("TRAP", coolDown, cost),
            AoeType.mortarFire => Text("MORTAR_FIRE", radius, coolDown, cost),
            AoeType.drone => Text("DRONE", radius, coolDown, cost),
            AoeType.mine => Text("MINE", damage, radius, coolDown, cost),
            _ => "none",
        };
    }

    /// <summary>
    /// An id with no entry is logged under its kind and gives an empty string.
    /// </summary>
    static string Read(Dictionary<int, Func<string>> texts, int id, string kind)
    {
        if (texts.TryGetValue(id, out var text))
            return text();
        Log.Info($"There is no tooltip for {kind} with id {id}");
        return "";
    }

    /// <summary>
    /// A null from Loc becomes an empty string here, so the text functions can return the result as
    /// it is.
    /// </summary>
    static string Text(string key, params object?[] args) => Loc.GetTextFormat(key, args) ?? "";

    static string Range(float min, float max) => $"{min.ToText()}-{max.ToText()}";

    /// <summary>The bonus of a passive that grows with the wounds, at the health where it stops growing.</summary>
    static string WoundedText(string key, float coeff, float hpLimit) =>
        Text(key, AsPrcnt(coeff * (1 - hpLimit)), AsPrcnt(hpLimit));

    /// <summary>
    /// Dictionary.Add throws on a key that is already there, so registering one id twice this way
    /// fails in the constructor. The closure keeps the record, so if that is a reference type,
    /// later changes to its fields show up in the text.
    /// </summary>
    static void Add<T>(Dictionary<int, Func<string>> texts, int id, T record, Func<T, string> text) =>
        texts.Add(id, () => text(record));

    void Active<T>(int id, T record, Func<T, string> text) => Add(act, id, record, text);

    void Passive<T>(int id, T record, Func<T, string> text) => Add(pas, id, record, text);

    /// <summary>
    /// For passives whose only number is a fraction: a value of 0.15 is shown as 15.
    /// </summary>
    void PercentPassive(int id, FloatValuePD record, string key) =>
        Passive(id, record, p => Text(key, AsPrcnt(p.value)));

    /// <summary>
    /// Entries set by index replace an earlier one with the same id, while those made through
    /// Active must be the first with theirs.
    /// </summary>
    void AddActive(Pers? pers, AbilitySettings all)
    {
        AddShots(all);
        AddBuffs(all);
        AddSkills(all);
        act[endTurnId] = () => Text("END_TURN");
        act[AbilityId.undo] = () => Text("UNDO");
        if (pers is null)
            return;
        // The closure holds pers and not its numbers: damage and speed are read when the text is
        // asked for, so they follow changes made to the character since.
        act[AbilityId.shot] = () => Text("SHOT", pers.ammunition.hand.damage, Stage);
        // A speed of 0.1 with 50 steps in a stage would read as 5.
        act[AbilityId.move] = () => Text("MOVE", pers.stats.speed.Calculate() * Stage);
        act[AbilityId.reload] = () => Text("RELOAD");
    }

    /// <summary>
    /// Multipliers go through xAsPrcnt, so an xDmg of 1.2 reads as 20 and an xAccuracy of 0.7 as
    /// -30. Stage goes in as the cost.
    /// </summary>
    void AddShots(AbilitySettings all)
    {
        Active(AbilityId.burstFire, all.burstFire,
            a => Text("BURST_FIRE", xAsPrcnt(a.xDmg), xAsPrcnt(a.xAccuracy), Stage, a.coolDown));
        Active(AbilityId.aimedShot, all.aimedShot, a => Text("AIMED_SHOT", xAsPrcnt(a.xAccuracy), Stage, a.coolDown));
        Active(AbilityId.jacanShot, all.jacanShot, a => Text("JACAN_SHOT", xAsPrcnt(a.xDmg), Stage, a.coolDown));
        Active(AbilityId.buckshot, all.buckshot, a => Text("BUCKSHOT", xAsPrcnt(a.xDmg), Stage, a.coolDown));
        act[AbilityId.overwatch] = () => Text("OVERWATCH", Stage);
        Active(AbilityId.feetShot, all.feetShot, a => Text("FEET_SHOT", a.duration, Stage, a.coolDown));
        Active(AbilityId.doubletShot, all.doubletShot, a => Text("DOUBLET_SHOT", Stage, a.coolDown));
        Active(AbilityId.offhandShot, all.offhandShot,
            a => Text("OFFHAND_SHOT", xAsPrcnt(a.xDmg), xAsPrcnt(a.xAccuracy), Stage, a.coolDown));
        // This text has no numbers to fill in, so it is fetched without formatting.
        act[AbilityId.pistolShot] = () => Loc.GetText("PISTOL_SHOT") ?? "";
        Active(AbilityId.pistolShooting, all.pistolShooting,
            a => Text("PISTOL_SHOOTING", xAsPrcnt(a.xDmg), Stage, a.coolDown));
        // dmgPercent is handled as a fraction despite its name: 0.05 is passed on as 5.
        Active(AbilityId.anatomicShot, all.anatomicShot, a => Text("ANATOMIC_SHOT", a.duration, AsPrcnt(a.dmgPercent)));
        Active(AbilityId.pistolDoublet, all.pistolDoublet, a => Text("PISTOL_DOUBLET", Stage, a.coolDown));
    }

    void AddBuffs(AbilitySettings all)
    {
        Active(AbilityId.binoculars, all.binoculars, a => Text("BINOCULARS", xAsPrcnt(a.xVision), a.ap, a.coolDown));
        // Multiplied without rounding, unlike AsPrcnt: a bonus of 0.125 is passed on as 12.5, and
        // the localized format decides how it looks.
        Active(AbilityId.evasion, all.evasion, a => Text("EVASION", a.bonusEvasion * Percent, a.ap, a.coolDown));
        Active(AbilityId.assault, all.assault,
            a => Text("ASSAULT", a.bonusEvasion * Percent, a.bonusSpeed * Stage, a.coolDown));
        Active(AbilityId.incArmor, all.incArmor,
            a => Text("INC_ARMOR", AsPrcnt(a.bonusArmor), AsPrcnt(a.fullyAbsorbedChance), a.ap, a.coolDown));
        // Worded as a reduction: an xObscurity of 0.7 gives 30, where xAsPrcnt would give -30.
        Active(AbilityId.masking, all.masking, a => Text("MASKING", AsPrcnt(1 - a.xObscurity), a.ap, a.coolDown));
        Active(AbilityId.silentStep, all.silentStep, a => Text("SILENT_STEP", a.ap, a.coolDown));
    }

    void AddSkills(AbilitySettings all)
    {
        Active(AbilityId.sprint, all.sprint, a => Text("SPRINT", xAsPrcnt(a.xSpeed), a.ap, a.coolDown));
        Active(AbilityId.takePosition, all.takePosition,
            a => Text("TAKE_POSITION", xAsPrcnt(a.bonusAccuracy), xAsPrcnt(a.xVision), a.ap));
        Active(AbilityId.medicine, all.medicine, a => Text("MEDICINE", a.restoreHp, a.ap, a.coolDown));
        Active(AbilityId.fade, all.fade, a => Text("FADE", a.ap, a.coolDown));
        Active(AbilityId.lieDown, all.lieDown, a => Text("LIE_DOWN", a.bonusEvasion * Percent, a.ap));
        // The damage takes one placeholder, since Range joins both ends: 20 and 35 become 20-35.
        Active(AbilityId.stab, all.stab,
            a => Text("STAB", Range(a.minDmg, a.maxDmg), a.bonusInitiative, a.ap, a.coolDown));
        Active(AbilityId.marker, all.marker,
            a => Text("MARKER", xAsPrcnt(a.xAccuracy), a.affectTurns, a.ap, a.coolDown));
        Active(AbilityId.provocation, all.provocation,
            a => Text("PROVOCATION", AsPrcnt(a.bonusArmor), a.ap, a.coolDown));
        // This and the next entry pass only the cooldown, so their texts get no ap figure.
        Active(AbilityId.freeFade, all.freeFade, a => Text("FREE_FADE", a.coolDown));
        Active(AbilityId.changeWeapon, all.changeWeapon, a => Text("CHANGE_WEAPON", a.coolDown));
    }

    /// <summary>
    /// The three groups fill one dictionary, so a passive id has to be unique across all of them.
    /// </summary>
    void AddPassive(PassiveSettings all)
    {
        AddScoutPassives(all);
        AddInfantryPassives(all);
        AddShooterPassives(all);
    }

    void AddScoutPassives(PassiveSettings all)
    {
        PercentPassive(PassiveId.evasion, all.evasion, "P_EVASION");
        PercentPassive(PassiveId.chameleon, all.chameleon, "P_CHAMELEON");
        Passive(PassiveId.critshot, all.critshot, p => Text("P_CRITSHOT", AsPrcnt(p.chance), AsPrcnt(p.power)));
        Passive(PassiveId.camouflage, all.camouflage,
            p => Text("P_CAMOUFLAGE", AsPrcnt(p.obscurity), AsPrcnt(p.vision), AsPrcnt(p.evasion)));
        Passive(PassiveId.liquidator, all.liquidator,
            p => Text("P_LIQUIDATOR", AsPrcnt(p.hpLimit), AsPrcnt(p.accuracy), AsPrcnt(p.critChance)));
        // The value is a plain amount here and a speed per step in the next entry, so neither can
        // use PercentPassive.
        Passive(PassiveId.initiative, all.initiative, p => Text("P_INITIATIVE", p.value));
        Passive(PassiveId.speed, all.speed, p => Text("P_SPEED", p.value * Stage));
        PercentPassive(PassiveId.secondWind, all.secondWind, "P_SECOND_WIND");
        Passive(PassiveId.invisibility, all.invisibility,
            p => Text("P_INVISIBILITY", p.distance, AsPrcnt(p.bonusDamage)));
        PercentPassive(PassiveId.adrenalin, all.adrenalin, "P_ADRENALIN");
        PercentPassive(PassiveId.testosteron, all.testosteron, "P_TESTOSTERON");
        PercentPassive(PassiveId.maniac, all.maniac, "P_MANIAC");
        // With a coeff of 0.5 and an hpLimit of 0.2 the text gets 0.5 * (1 - 0.2), shown as 40,
        // for the bonus and 20 for the limit.
        Passive(PassiveId.masochist, all.masochist, p => WoundedText("P_MASOCHIST", p.coeff, p.hpLimit));
    }

    void AddInfantryPassives(PassiveSettings all)
    {
        Passive(PassiveId.constitution, all.constitution, p => Text("P_CONSTITUTION", p.bonusHp));
        Passive(PassiveId.armor, all.armor, p => Text("P_ARMOR", p.bonusArmorClass, AsPrcnt(p.explosionProtection)));
        PercentPassive(PassiveId.damage, all.damage, "P_DAMAGE");
        Passive(PassiveId.doubleShot, all.doubleShot, p => Text("P_DOUBLE_SHOT", AsPrcnt(p.chance), p.coolDown));
        Passive(PassiveId.preparation, all.preparation,
            p => Text("P_PREPARATION", AsPrcnt(p.chance), AsPrcnt(p.armor), p.coolDown));
        Passive(PassiveId.inReserve, all.inReserve, p => Text("P_IN_RESERVE", p.expandShots));
        PercentPassive(PassiveId.bunker, all.bunker, "P_BUNKER");
        PercentPassive(PassiveId.explosivesExpert, all.explosivesExpert, "P_EXPLOSIVES_EXPERT");
        Passive(PassiveId.shootingOnIntuition, all.shootingOnIntuition,
            p => WoundedText("P_SHOOTING_ON_INTUITION", p.coeff, p.hpLimit));
        Passive(PassiveId.killerBullets, all.killerBullets,
            p => Text("P_KILLER_BULLETS", p.bonusArmorPenetration, AsPrcnt(p.bonusDamage)));
        PercentPassive(PassiveId.coverMaster, all.coverMaster, "P_COVER_MASTER");
        // Only the speed is turned into metres; the other three are fractions shown as percent,
        // with the health limit last.
        Passive(PassiveId.freshSpirit, all.freshSpirit,
            p => Text("P_FRESH_SPIRIT", p.speed * Stage,
                AsPrcnt(p.critChance), AsPrcnt(p.critDamage), AsPrcnt(p.hpLimit)));
        Passive(PassiveId.compassive, all.compassive, p => Text("P_COMPASSIVE", p.restoreHp, p.distance));
    }

    void AddShooterPassives(PassiveSettings all)
    {
        PercentPassive(PassiveId.accuracy, all.accuracy, "P_ACCURACY");
        PercentPassive(PassiveId.perception, all.perception, "P_PERCEPTION");
        Passive(PassiveId.steelNerves, all.steelNerves,
            p => Text("P_STEEL_NERVES", AsPrcnt(p.bonusDamage), AsPrcnt(p.critChance)));
        Passive(PassiveId.turpentine, all.turpentine, p => Text("P_TURPENTINE", p.value * Stage));
        Passive(PassiveId.rhinoHunt, all.rhinoHunt,
            p => Text("P_RHINO_HUNT", p.bonusArmorPenetration, AsPrcnt(p.bonusDamage)));
        Passive(PassiveId.hopeOfTheTeam, all.hopeOfTheTeam,
            p => Text("P_HOPE_OF_THE_TEAM", p.distance, AsPrcnt(p.accuracy)));
        // Both multipliers show as signed changes: an xAccuracy of 0.9 gives -10 and an xDamage of
        // 1.25 gives 25.
        Passive(PassiveId.justifiedRisks, all.justifiedRisks,
            p => Text("P_JUSTIFIED_RISKS", p.distance, xAsPrcnt(p.xAccuracy), xAsPrcnt(p.xDamage)));
        Passive(PassiveId.thirstOfBlood, all.thirstOfBlood,
            p => Text("P_THIRST_OF_BLOOD", xAsPrcnt(p.xVision), AsPrcnt(p.critChance), p.duration));
        // The text shows what the value lacks to a whole: 0.75 gives 25.
        Passive(PassiveId.throughShot, all.throughShot, p => Text("P_THROUGH_SHOT", AsPrcnt(1 - p.value)));
        Passive(PassiveId.bleeding, all.bleeding,
            p => Text("P_BLEEDING", AsPrcnt(p.chance), p.duration, AsPrcnt(p.dmgPercent)));
        // Penalty, duration and cooldown go in unchanged; only xSpeed is a multiplier, so 0.8
        // reads as -20.
        Passive(PassiveId.rustyShells, all.rustyShells,
            p => Text("P_RUSTY_SHELLS", xAsPrcnt(p.xSpeed), p.initiativePenalty, p.duration, p.coolDown));
        PercentPassive(PassiveId.sharpEye, all.sharpEye, "P_SHARP_EYE");
        // Also the complement of the value: 0.9 gives 10.
        Passive(PassiveId.spiralShells, all.spiralShells, p => Text("P_SPIRAL_SHELLS", AsPrcnt(1 - p.value)));
    }
}
