/*
 * Decodes a turn result into work for the playback. Read drives the TurnReader, which reports back
 * to this object: actions join the queue of the figure that performs them, events go to the
 * TurnPlayer's lists, and the outcome and scores stay here for the caller. Character ids are
 * checked against the figures before a record is stored, so that a garbled result fails with
 * InvalidDataException while it is read and not halfway through the playback. The player's lists
 * are not emptied here; TurnPlayer.Prepare does that and has to run before a read.
 */
using QuorvelLib.Resolution;

namespace Kestrane.Playback;

/// <summary>Sorts a turn result into the figures' action queues and the turn player's event lists.</summary>
public sealed class GameTurnReceiver : TurnReceiver
{
    /// <summary>
    /// Indexed by character id, so a lookup needs a bounds check and no search.
    /// </summary>
    readonly Hollow[] chars;
    readonly Map map;
    readonly TurnPlayer player;
    readonly TurnReader netReader;

    public GameTurnReceiver(Hollow[] chars, Map map, TurnPlayer player)
    {
        (this.chars, this.map, this.player) = (chars, map, player);
        netReader = new TurnReader(chars.Length, this) { log = new EngineLogger() };
    }

    /// <summary>None until the turn that ends the battle.</summary>
    public GameResult result { get; private set; }

    public Dictionary<byte, BattleEfficiency> scores { get; private set; } = [];

    /// <summary>Throws when the result is cut short or names an unknown character or cell.</summary>
    public void Read(ByteReader reader) => netReader.Read(reader);

    public void OnLight(LightEvent e) => player.moveable.Add(new LightEv(Figure(e.hide), e.time));

    /// <summary>
    /// The record is kept as it is and its figure looked up again when the turn closes, so a bad id
    /// has to be caught here.
    /// </summary>
    public void OnHide(HideEvent e) => player.hidesAtTheEnd.Add(Naming(e, [e.hide]));

    public void OnMolotov(MolotovEvent e) => player.moveable.Add(new MolotovEv(Figure(e.src), Figure(e.victim), e));

    public void OnPoison(PoisonEvent e) => player.moveable.Add(new PoisonEv(Figure(e.src), Figure(e.victim), e));

    public void OnBleeding(BleedEvent e) => player.bleeds.Add(Naming(e, [e.src, e.victim]));

    public void OnMortarFire(MortarFireEvent e) => player.mortarFires.Add(Naming(e, [e.owner, .. Ids(e.damages)]));

    public void OnTrap(TrapEvent e) => player.moveable.Add(new TrapEv(Figure(e.src), Figure(e.victim), e));

    /// <summary>
    /// The wounds come from the damage list, which may name more characters than the victim, so its
    /// ids are checked too before the event is stored.
    /// </summary>
    public void OnMine(MineEvent e) =>
        player.moveable.Add(new MineEv(Figure(e.src), Figure(e.victim), Naming(e, Ids(e.damages))));

    public void OnPreparation(PreparationEvent e) => player.preps.Add(Naming(e, [e.actor]));

    public void OnGameOver(GameOverEvent e) => result = e.code;

    public void ReceiveScores(Dictionary<byte, BattleEfficiency> scores) => this.scores = Naming(scores, scores.Keys);

    /// <summary>
    /// The id is checked for whichever character is named, but the code is kept for the local
    /// player alone.
    /// </summary>
    public void UpdateVisibility(byte id, VisibilityCode visibilityCode)
    {
        if (Figure(id).id == Owner.id)
            player.myVisibilityCode = visibilityCode;
    }

    /// <summary>
    /// The checks come before the add, so a rejected action does not reach the queue. The order of
    /// arrival matters as well: a shot is judged by the weapon changes queued before it.
    /// </summary>
    public void OnActionAdded(byte id, NetAction action)
    {
        if (!StaysOnMap(action))
            throw new InvalidDataException($"An action of character {id} leaves the map");
        var figure = Figure(id);
        if (Fault(figure, action) is { } fault)
            throw new InvalidDataException($"The action with code {action.abilityId} of character {id} {fault}");
        // noTarget stands for the absence of a character, so it is dropped before the ids are
        // looked up.
        figure.queue.Add(Naming(action, Targets(action).Where(target => target != Pers.noTarget)));
    }

    /// <summary>What keeps the figure from playing the action, such as a weapon that it does not carry.</summary>
    static string? Fault(Hollow figure, NetAction action) => action switch
    {
        MoveNetAction { path.Length: 0 } => "passes no cell",
        PointShotNetAction or ScatterShotNetAction when FiredWeapon(figure, action.abilityId) is null =>
            "fires a weapon that the character does not carry",
        ChangeWeaponNetAction change when !Carries(figure, change.targetWeapon) =>
            "takes up a weapon that the character does not carry",
        { } when action.GetType() == typeof(NetAction) && !HasNoPayload(action.abilityId) => "is not known",
        _ => null,
    };

    /// <summary>The weapon a shot is fired with, after the weapon changes already queued in this turn.</summary>
    static Weapon? FiredWeapon(Hollow figure, byte abilityId)
    {
        var ammunition = figure.pers.ammunition;
        if (Ability.IsPistolShot(abilityId))
            return ammunition.pistol;
        // With weapon 0 active and a change to 1 queued, a following shot is checked against
        // mainWeapons[1]. The last queued change wins, and one that came through OnActionAdded has
        // passed Carries, so its index lies within the array.
        var inHand = figure.queue.OfType<ChangeWeaponNetAction>().LastOrDefault()?.targetWeapon ?? ammunition.active;
        return ammunition.mainWeapons[inHand];
    }

    /// <summary>
    /// The length is tested first, so an index past the end gives false instead of an exception; an
    /// empty slot counts as not carried.
    /// </summary>
    static bool Carries(Hollow figure, byte weapon) =>
        weapon < figure.pers.ammunition.mainWeapons.Length && figure.pers.ammunition.mainWeapons[weapon] is not null;

    /// <summary>The actions that a turn result gives as their code alone.</summary>
    static bool HasNoPayload(byte abilityId) =>
        abilityId is AbilityId.medicine or AbilityId.reload or AbilityId.lieDown or AbilityId.fade
            or AbilityId.freeFade
        || Ability.IsBuff(abilityId);

    static IEnumerable<byte> Ids(List<PlayerDamage> damages) => damages.Select(damage => damage.id);

    static IEnumerable<byte> Targets(NetAction action) => action switch
    {
        PointShotNetAction shot => [.. Targets(shot.result), .. Targets(shot.second)],
        ScatterShotNetAction shot => Targets(shot.result),
        ExplosionNetAction blast => Ids(blast.damages),
        StunNetAction stun => stun.affectedList,
        StabNetAction stab => [stab.target],
        MarkerNetAction marker => [marker.target],
        _ => [],
    };

    /// <summary>
    /// A shot without a second result passes null, which matches neither type and so names nobody.
    /// </summary>
    static IEnumerable<byte> Targets(ShotResult? shot) => shot switch
    {
        PointResult point => [point.aimId, point.affectedId, .. point.events.Select(Target)],
        ScatterResult scatter => [scatter.aimId, .. Ids(scatter.victims), .. scatter.events.Select(Target)],
        _ => [],
    };

    /// <summary>
    /// Events that name no character give noTarget, which OnActionAdded filters out.
    /// </summary>
    static byte Target(ShotEvent e) => e switch
    {
        CompassiveHealEvent heal => heal.id,
        ThroughShotEvent through => through.id,
        _ => Pers.noTarget,
    };

    /// <summary>
    /// A path is a flat run of x, y pairs. An odd length leaves a chunk of one, which fails the
    /// pattern: 3, 4, 5 splits into (3, 4) and (5) and is refused. An empty path passes here,
    /// because All holds for no elements, and is refused by Fault instead.
    /// </summary>
    bool StaysOnMap(NetAction action) => action switch
    {
        MoveNetAction move => move.path.Chunk(2).All(pair => pair is [var x, var y] && map.Get(x, y) is not null),
        AoeNetAction area => map.Get(area.cellId) is not null,
        _ => true,
    };

    /// <summary>
    /// A byte cannot be negative, so the upper bound is enough: with three characters, ids 0 to 2
    /// pass and 3 throws.
    /// </summary>
    Hollow Figure(byte id) =>
        id < chars.Length ? chars[id] : throw new InvalidDataException($"There is no character with id {id}");

    /// <summary>Passes a record on once every character that it names is known.</summary>
    T Naming<T>(T record, IEnumerable<byte> ids)
    {
        // Figure is called just for its exception; the loop runs through a lazy sequence to its
        // end before the record is handed back.
        foreach (var id in ids)
            Figure(id);
        return record;
    }
}
