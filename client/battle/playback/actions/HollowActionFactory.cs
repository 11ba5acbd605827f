/*
 * Makes playback actions from received data, the map, the battle and the ability settings. The
 * builder calls the method that fits each received action. Shots, area weapons and stabs also get
 * their order in the stage from the received result.
 */
using QuorvelLib.Resolution;
using QuorvelLib.StatsModule;

namespace Kestrane.Playback;

/// <summary>Makes each kind of playback action.</summary>
public sealed class HollowActionFactory(MapShell map, Battle battle)
{
    readonly AbilitySettings ability = KsData.data.ability;

    public MoveHA GetMoveAction(Hollow actor, MoveNetAction move)
    {
        // The path holds two bytes for each cell: 3, 7, 4, 7 gives the cells (3, 7) and (4, 7). It
        // needs an even, nonzero length, because a lone last byte has no partner and the last cell
        // is read below.
        var cells = move.path.Chunk(2).Select(pair => map.map.GetDirectly(pair[0], pair[1])).ToArray();
        return new MoveHA(actor, [.. cells.Select(map.GetPosition)], cells[^1]);
    }

    /// <param name="weapon">The index of the main weapon that will be in hand by then.</param>
    public ShotHA GetShotAction(Hollow actor, NetAction shot, int weapon)
    {
        // Anything but a point or scatter shot fails at the cast, so callers check the kind first.
        ShotResult result = shot is PointShotNetAction point ? point.result : ((ScatterShotNetAction)shot).result;
        var fired = actor.pers.ammunition.GetWeapon(shot.abilityId, weapon);
        return new ShotHA(actor, shot, result, fired) { order = result.order };
    }

    public AoeHA GetAoeAction(Hollow actor, AoeInfo info) => new(actor, info) { order = info.order };

    public DelegateHA GetReloadAction(Hollow actor) => new(AbilityId.reload, actor, actor.Reload);

    public ChangeWeaponHA GetChangeWeaponAction(Hollow actor) => new(actor);

    /// <summary>
    /// The healing is worked out when the delegate is called, not when the action is made.
    /// </summary>
    public DelegateHA GetMedicineAction(Hollow actor) =>
        new(AbilityId.medicine, actor, () => actor.UseMedicine(HpStat.FloatToInt(ability.medicine.restoreHp)));

    public MarkerHA GetMarkerAction(Hollow actor, MarkerNetAction marker) =>
        new(actor, battle.GetTarget(marker.target), ability.marker);

    public LieDownHA GetLieDownAction(Hollow actor) => new(actor, ability.lieDown);

    public StabHA GetStabAction(Hollow actor, StabNetAction stab) =>
        new(actor, stab.target, stab.damage) { order = stab.order };

    /// <summary>
    /// Fades are matched before the buff test. An id that fits neither gives null, which the
    /// builder reports as an error.
    /// </summary>
    public HollowAction? GetGenericAction(byte abilityId, Hollow actor) => abilityId switch
    {
        AbilityId.fade or AbilityId.freeFade => new FadeHA(abilityId, actor),
        _ when Ability.IsBuff(abilityId) => new BuffHA(abilityId, actor, ability),
        _ => null,
    };
}
