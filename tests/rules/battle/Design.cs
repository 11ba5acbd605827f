/*
 * Builds the game data that rules tests calculate against, with values simple enough to work out
 * expected results by hand. Create puts together one character type, four guns, the abilities,
 * passives and area weapons, each table coming from its own helper. Ranges of damage are closed to
 * a single value, so results do not depend on a damage roll. Expected numbers in the tests follow
 * from these figures, so changing one here can break assertions far away.
 */
namespace QuorvelLib.Tests;

/// <summary>Design data in round numbers. Each area weapon's id is its type.</summary>
static class Design
{
    /// <summary>
    /// The only character id in the table; a test that needs another kind of soldier has to add its
    /// own entry.
    /// </summary>
    public const byte Soldier = 0;
    /// <summary>
    /// The weapon ids serve both as table keys and as the myId of the gun stored there, and the two
    /// must agree.
    /// </summary>
    public const short Rifle = 1;
    public const short Shotgun = 2;
    public const short Pistol = 3;
    /// <summary>
    /// Shares the rifle's type and figures but has its own id, and it is not in the soldier's
    /// availableWeapon list.
    /// </summary>
    public const short Carbine = 4;

    /// <summary>
    /// Every call builds new tables and new records, so a test may change an entry, as the launcher
    /// test does with obscurity, without touching the data of another. Changes belong before the
    /// battle is created from the data. The lootbox table is empty, and the logger is a NullLogger.
    /// </summary>
    public static GameData Create() => new(new NullLogger())
    {
        character = new(new() { [Soldier] = Character(Soldier) }),
        weapon = new(new()
        {
            [Rifle] = Gun(Rifle, Weapon.assaultRifles),
            [Shotgun] = Gun(Shotgun, Weapon.shotgun),
            [Pistol] = Gun(Pistol, Weapon.pistols),
            [Carbine] = Gun(Carbine, Weapon.assaultRifles),
        }),
        ability = new(Abilities()),
        passive = new(Passives()),
        aoe = new(AreaWeapons()),
        lootbox = new([]),
        consumables = new(new()
        {
            [1] = new() { type = ConsumableType.armorPercent, percentBonus = 0.25f },
            [2] = new() { type = ConsumableType.armorPiercing, intBonus = 2 },
        }),
        meta = new(),
    };

    /// <summary>
    /// Only the id varies. In battle the 100 hit points read as 1000, because damage is counted in
    /// tenths. Ten action points pay for exactly two actions at the usual price of 5, such as two
    /// shots, or a reload and a shot. Both weapon slots must name guns that Create puts in the
    /// table.
    /// </summary>
    public static CharacterData Character(byte id) => new()
    {
        myId = id,
        clas = Pers.infantry,
        hp = 100,
        ap = 10,
        speed = 1,
        vision = 15,
        coverEfficiency = 1,
        main = Rifle,
        secondWeapon = true,
        main2 = Shotgun,
        availableWeapon = [Rifle],
    };

    /// <summary>
    /// Equal minimum and maximum make each shot worth exactly 10 before multipliers, or 100 tenths.
    /// A full magazine of 10 outlasts the two shots a turn can pay for, so a test that wants an
    /// empty gun must set the ammunition itself.
    /// </summary>
    static WeaponData Gun(short id, byte type) => new()
    {
        myId = id,
        type = type,
        grade = 1,
        minDmg = 10,
        maxDmg = 10,
        range = 15,
        accuracy = [0, 1, 15, 1],
        magazine = 10,
        shotCost = 5,
        reloadCost = 5,
        sector = 60,
    };

    /// <summary>
    /// The class of each record matters as much as its figures, since it carries the fields special
    /// to that ability; a bare new() makes a plain AbilityData. Where ap is not given, the class's
    /// own default stays. A key written twice would not throw here: the later record would silently
    /// replace the earlier one.
    /// </summary>
    static Dictionary<int, AbilityData> Abilities() => new()
    {
        [AbilityId.burstFire] = new BurstFireAd { xDmg = 1.5f, xAccuracy = 0.8f },
        [AbilityId.aimedShot] = new AimedShotAd { xDmg = 1, xAccuracy = 1.2f, coolDown = 1 },
        [AbilityId.jacanShot] = new JacanShotAd { xDmg = 1.2f, bonusArmorPenetration = 2 },
        [AbilityId.buckshot] = new BuckshotAd { xDmg = 1.3f },
        [AbilityId.overwatch] = new ShotBaseAd(),
        [AbilityId.feetShot] = new FeetShotAd { xSpeed = 0.5f, duration = 2 },
        [AbilityId.doubletShot] = new DoubletShotAd(),
        [AbilityId.offhandShot] = new OffhandShotAd { xDmg = 1, xAccuracy = 0.6f },
        [AbilityId.pistolShot] = new ShotBaseAd(),
        [AbilityId.pistolShooting] = new PistolShootingAd { shotsNum = 3, xDmg = 1.5f },
        [AbilityId.anatomicShot] = new AnatomicShotAd(),
        [AbilityId.pistolDoublet] = new DoubletShotAd(),
        [AbilityId.binoculars] = new BinocularsAd { xVision = 2, affectTurns = 2 },
        [AbilityId.evasion] = new EvasionAd { bonusEvasion = 0.25f },
        [AbilityId.assault] = new AssaultAd { bonusEvasion = 0.25f, bonusSpeed = 0.5f },
        [AbilityId.incArmor] = new IncArmorAd { bonusArmor = 0.5f },
        [AbilityId.masking] = new MaskingAd { xObscurity = 0.5f },
        [AbilityId.silentStep] = new(),
        [AbilityId.sprint] = new SprintAd { ap = 5, xSpeed = 2, affectTurns = 2 },
        [AbilityId.takePosition] = new TakePositionAd { ap = 5, bonusAccuracy = 1.5f, xVision = 2 },
        [AbilityId.medicine] = new MedicineAd { ap = 5, restoreHp = 5 },
        [AbilityId.fade] = new() { ap = 5 },
        [AbilityId.lieDown] = new LieDownAd { ap = 5, bonusEvasion = 0.25f },
        [AbilityId.stab] = new StabAd { ap = 5, minDmg = 20, maxDmg = 20 },
        [AbilityId.marker] = new MarkerAd { ap = 5, xAccuracy = 1.25f, affectTurns = 2 },
        [AbilityId.provocation] = new ProvocationAd { ap = 5, bonusArmor = 0.5f },
        [AbilityId.freeFade] = new(),
        [AbilityId.changeWeapon] = new() { ap = 5 },
    };

    /// <summary>
    /// A chance of 1 makes an effect certain, so its test needs no prepared draw; critshot, at
    /// 0.25, still depends on one. Passives with a single figure go through Value, and the others
    /// need their own class. The figures show up directly in expected results: bonusDamage of 0.25
    /// for invisibility becomes the multiplier 1.25.
    /// </summary>
    static Dictionary<int, PassiveData> Passives() => new()
    {
        [PassiveId.evasion] = Value(0.25f),
        [PassiveId.chameleon] = Value(0.25f),
        [PassiveId.critshot] = new CritShotPD { chance = 0.25f, power = 0.5f },
        [PassiveId.camouflage] = new CamouflagePD { obscurity = 0.25f, vision = 0.2f, evasion = 0.5f },
        [PassiveId.liquidator] = new LiquidatorPD { hpLimit = 0.5f },
        [PassiveId.initiative] = new InitiativePD { value = 3 },
        [PassiveId.speed] = Value(0.25f),
        [PassiveId.secondWind] = Value(0.5f),
        [PassiveId.invisibility] = new InvisibilityPD { distance = 3, bonusDamage = 0.25f },
        [PassiveId.adrenalin] = Value(0.5f),
        [PassiveId.testosteron] = Value(0.4f),
        [PassiveId.maniac] = Value(0.5f),
        [PassiveId.masochist] = new MasochistPD { hpLimit = 0.25f, coeff = 1 },
        [PassiveId.constitution] = new ConstitutionPD { bonusHp = 5 },
        [PassiveId.armor] = new ArmorPD { bonusArmorClass = 1, explosionProtection = 0.5f },
        [PassiveId.damage] = Value(0.25f),
        [PassiveId.doubleShot] = new DoubleShotPD { chance = 1, coolDown = 2 },
        [PassiveId.preparation] = new PreparationPD { chance = 1, armor = 1, coolDown = 2 },
        [PassiveId.inReserve] = new InReservePD { expandShots = 2 },
        [PassiveId.bunker] = Value(0.5f),
        [PassiveId.explosivesExpert] = Value(0.5f),
        [PassiveId.shootingOnIntuition] = new ShootingOnIntuitionPD { hpLimit = 0.5f, coeff = 0.5f },
        [PassiveId.killerBullets] = new KillerBulletsPD { bonusArmorPenetration = 1, bonusDamage = 0.25f },
        [PassiveId.coverMaster] = Value(0.25f),
        [PassiveId.freshSpirit] = new FreshSpiritPD { hpLimit = 0.8f, speed = 0.5f },
        [PassiveId.compassive] = new CompassivePD { restoreHp = 1, distance = 4 },
        [PassiveId.accuracy] = Value(0.1f),
        [PassiveId.perception] = Value(0.2f),
        [PassiveId.steelNerves] = new SteelNervesPD { bonusDamage = 0.25f, critChance = 0.25f },
        [PassiveId.turpentine] = Value(0.25f),
        [PassiveId.rhinoHunt] = new RhinoHuntPD { bonusArmorPenetration = 2, bonusDamage = 0.25f },
        [PassiveId.hopeOfTheTeam] = new HopeOfTheTeamPD { distance = 4, accuracy = 0.1f },
        [PassiveId.justifiedRisks] = new JustifiedRisksPD { distance = 3, xAccuracy = 1, xDamage = 0.5f },
        [PassiveId.thirstOfBlood] = new ThirstOfBloodPD { xVision = 2, critChance = 0.5f, duration = 2 },
        [PassiveId.throughShot] = Value(0.5f),
        [PassiveId.bleeding] = new BleedingPD { chance = 1, dmgPercent = 0.2f, duration = 2 },
        [PassiveId.rustyShells] =
            new RustyShellsPD { xSpeed = 0.5f, initiativePenalty = 2, duration = 2, coolDown = 3 },
        [PassiveId.sharpEye] = Value(0.5f),
        [PassiveId.spiralShells] = Value(0.5f),
    };

    /// <summary>
    /// Weapons that explode share the figures set by Blast, while the trap and the lasting areas
    /// carry their own. One poison tick of 0.5 is 5 tenths and one molotov tick of 1 is 10, which
    /// keeps the two apart in a summed loss.
    /// </summary>
    static Dictionary<int, AoeData> AreaWeapons()
    {
        var records = new Dictionary<int, AoeData>
        {
            [AoeType.fragmentation] = Blast(new ExplosionData()),
            [AoeType.smoke] = new SmokeGrenadeData { lifeTime = 2 },
            [AoeType.stun] = new StunGrenadeData { xAccuracy = 0.5f },
            [AoeType.molotov] = new MolotovData { dmgPerTick = 1, lifeTime = 2 },
            [AoeType.poison] =
                new PoisonGrenadeData { dmgPerTick = 0.5f, xAccuracy = 0.8f, lifeTime = 2, durationOfEffect = 2 },
            [AoeType.underbarrel] = Blast(new ExplosionData()),
            [AoeType.rpg] = Blast(new ExplosionData()),
            [AoeType.trap] = new TrapData { minDmg = 15, maxDmg = 15, xSpeed = 0.5f, durationOfEffect = 1 },
            [AoeType.mortarFire] = Blast(new MortarFireData()),
            [AoeType.drone] = new DroneData { lifeTime = 2 },
            [AoeType.mine] = Blast(new ExplosionData()),
        };
        // Identity and cost are filled in from the key, so a new entry needs none of them, and a
        // value given for them above would be overwritten. The records are objects, so changing
        // them in the loop changes what the table holds. The id must fit in a byte to serve as the
        // type.
        foreach (var (id, record) in records)
            (record.myId, record.type, record.apCost) = ((short)id, (byte)id, 5);
        return records;
    }

    static FloatValuePD Value(float value) => new() { value = value };

    /// <summary>
    /// Fills in the object it is given and returns that same one, so a MortarFireData stays a
    /// MortarFireData in the table. The centre of a blast takes the whole 30, which is why 1000
    /// drops to 700 in the tests.
    /// </summary>
    static ExplosionData Blast(ExplosionData data)
    {
        (data.minDmg, data.maxDmg, data.dmgDecrease) = (30, 30, [0, 1, 4, 0]);
        return data;
    }
}
