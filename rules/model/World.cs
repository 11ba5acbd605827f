/*
 * Gathers everything the rules need to resolve a battle and passes the work on to the detectors,
 * the damage rules and the hazards. The constructor hands the same chars array to the character
 * detector, and AddPlayer then puts each character into that array and into a team. The scans read
 * every slot without a null check, so the array must be full before they run. Within a turn, time
 * steps bring burning, poison and vision checks, path segments spring traps and mines, and the
 * outcomes collect in events until PrepareToNewTurn clears them.
 */
namespace QuorvelLib;

/// <summary>The state of one battle, and what happens to it as the solver steps time.</summary>
public class World : IWorld, SolverListener
{
    const int FirstPreparationTurn = 2;

    public readonly Map map;
    public readonly Pers[] chars;
    public readonly Team[] teams = [new(Team.A), new(Team.B)];
    public readonly VisionDetector vision;
    public readonly CharacterDetector characterDetector;
    public readonly CoverCalc coverCalc;
    public readonly EventRecords events = new();
    public readonly Field field = new();
    public readonly PassiveSettings passive;

    readonly Hazards hazards;

    public World(Map map, Pers[] chars, PassiveSettings passive, IRandom random)
    {
        this.map = map;
        this.chars = chars;
        this.passive = passive;
        this.random = random;
        characterDetector = new CharacterDetector(chars);
        coverCalc = new CoverCalc(map);
        // The detector gets the event list itself, so whatever it records there does not pass
        // through an override of AddEvent.
        vision = new VisionDetector(coverCalc, events);
        // Hazards receives this world, so it is created last, once the fields above are set.
        hazards = new Hazards(this);
    }

    /// <summary>The time step being resolved.</summary>
    public byte synchTime { get; private set; }

    public IRandom random { get; }

    public CharacterDetector detector => characterDetector;

    public PassiveSettings ps => passive;

    /// <summary>
    /// The id doubles as the index into chars, which is what lets GetPers look a character up
    /// directly; it must lie within the array's length, and team must be 0 or 1.
    /// </summary>
    public void AddPlayer(Pers pers)
    {
        chars[pers.id] = pers;
        teams[pers.team].Add(pers);
    }

    public virtual void AddEvent(GameEvent gameEvent) => events.Add(gameEvent);

    public Pers GetPers(byte id) => chars[id];

    public Team GetTeam(int id) => teams[id];

    public List<Pers> FindPers(Predicate<Pers> match) => [.. Array.FindAll(chars, match)];

    /// <summary>
    /// Only standOn is compared, so a dead character still blocks the cell it stands on.
    /// </summary>
    public bool CanOccupy(Cell cell) => !chars.Any(pers => pers.standOn.Equals(cell));

    public bool CanOccupy(Pers me, Cell cell) => !chars.Any(pers => pers != me && pers.standOn.Equals(cell));

    /// <summary>
    /// The calculation leaves its result inside coverCalc, which the vision detector shares, so the
    /// amount must be read straight after it.
    /// </summary>
    public float Cover(Point2 source, Point2 target)
    {
        coverCalc.CalculateForEvasion(source, target);
        return coverCalc.GetCoverAmount();
    }

    /// <summary>
    /// A point off the map has no cell and fails the bush test, but smoke can still cover it.
    /// </summary>
    public bool IsBushOrSmoke(Point2 point) =>
        map.GetCell(point)?.obstacle is { Bush: true } || vision.smokes.Any(smoke => smoke.Covers(point));

    public bool AmINearCover(Cell cell)
    {
        for (var direction = 0; direction < MapMask.orthogonal; direction++)
        {
            if (Obstacle.Cover(map.Next(cell, direction)?.obstacle))
                return true;
        }

        return false;
    }

    public void InitialCheckForBushBonus()
    {
        foreach (var pers in chars.Where(pers => IsBushOrSmoke(pers.position)))
            pers.stats.EnableBushBonus();
    }

    /// <summary>
    /// The target is ruled out explicitly, because he stands at distance zero from himself and
    /// would otherwise pass as his own mate.
    /// </summary>
    public List<Pers> CheckForCompassive(Pers target) =>
        FindPers(mate => mate != target
            && mate.stats.behavior.compassive
            && StandsBy(mate, target, passive.compassive.distance));

    public bool HaveHopeOfTheTeamEffect(Pers actor) =>
        actor.stats.behavior.hopeOfTheTeam
        || teams[actor.team].members.Exists(mate =>
            mate.stats.behavior.hopeOfTheTeam && StandsBy(mate, actor, passive.hopeOfTheTeam.distance));

    public AppliedDamage ApplyDamage(Pers actor, Pers target, float damage, int armorPiercing, float xArmor) =>
        DamageRules.Apply(actor, target, damage, armorPiercing, xArmor, random);

    public float GetBehaviorMultiplier(Pers actor, Pers aim) => DamageRules.BehaviorMultiplier(actor, aim, passive);

    /// <summary>
    /// Power counts tenths of a damage point: 25 deals 2.5 before the damage rules, which are told
    /// to ignore armor.
    /// </summary>
    public void ApplyBleed(byte source, byte target, short power)
    {
        var damage = ApplyDamage(chars[source], chars[target], power * 0.1f, DamageRules.ignoreArmor, 1f);
        AddEvent(new BleedEvent(source, target, damage));
    }

    public void OnPassSegment(Pers actor, Point2 from, Point2 to)
    {
        hazards.SpringTraps(actor, from, to);
        hazards.DetonateMines(actor, from, to);
    }

    public void SetCurrentTime(byte time) => synchTime = time;

    void SolverListener.ApplyWorldEffects(byte time) => ApplyEffects(time);

    public void ApplyEffects(byte time) => hazards.BurnAndPoison(time);

    public void CheckVision(byte time)
    {
        vision.CheckVision(teams, time);
        foreach (var drone in field.drones)
        {
            if (!drone.active)
                continue;
            // A drone looks only for the side its owner is not on: an owner in team A searches
            // team B, and anyone else searches team A. The radius goes in squared, so 3 is passed
            // as 9.
            var enemies = teams[teams[Team.A].IsMember(drone.owner) ? Team.B : Team.A];
            vision.CheckDroneVision(drone.owner, enemies, drone.center, drone.radius * drone.radius);
        }
    }

    public void ApplyLastDamage()
    {
        // Running effects tick before the shells land, so nothing a shell inflicts is ticked in
        // the same call.
        foreach (var pers in chars)
            pers.effects.Tick();
        hazards.LandMortarFires();
    }

    /// <summary>Closes the turn's visibility: announces who slips out of sight and stamps every plan.</summary>
    public void UpdateVisionCode()
    {
        foreach (var pers in chars)
        {
            if (pers.visibility.BecomeInvisible())
                AddEvent(new HideEvent(pers.id, synchTime));
            pers.plan.visibilityCode = (byte)pers.visibility.GetVisibilityCode();
        }
    }

    /// <summary>Readies everything for planning. The events raised here open the next turn's result.</summary>
    public void PrepareToNewTurn(int turn)
    {
        // Clearing has to come before the loop, or the preparation events added there would be
        // lost.
        events.Clear();
        vision.Tick();
        foreach (var pers in chars)
        {
            pers.PrepareToTurn();
            pers.visibility.Tick();
            if (pers.knockdown)
                pers.Resurrect(passive.secondWind.value);
            if (turn >= FirstPreparationTurn)
                TryPreparation(pers);
        }

        field.Tick();
    }

    void TryPreparation(Pers pers)
    {
        // The chance is rolled last, so only characters with the trait and no cooldown left draw a
        // random number. Testing it earlier would shift the later draws from the same source.
        var preparation = passive.preparation;
        if (pers.stats.behavior is not { preparation: true, preparationCd: 0 } || !random.Test(preparation.chance))
            return;
        pers.abilityEffects.AddPreparationEffect(preparation.armor, preparation.coolDown);
        AddEvent(new PreparationEvent(pers.id));
    }

    /// <summary>
    /// The mate must be alive and on the same team; whether the other character is alive is not
    /// looked at.
    /// </summary>
    static bool StandsBy(Pers mate, Pers pers, float distance) =>
        mate.team == pers.team && !mate.stats.hp.dead && mate.IsWithin(distance, pers.position);
}
