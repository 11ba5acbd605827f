/*
 * Answers questions about the abilities of one character for the bar and its buttons: kind, name,
 * icon, cost and whether each can be used now. Area weapons have ids from AbilityId.aoe upwards
 * and are looked up here, while other costs come from the ability checker. It also remembers which
 * enemies show shot info, so that one call can clear it.
 */
using QuorvelLib.Effects;

namespace Kestrane.UI;

/// <summary>What the abilities bar needs to know of the abilities of the own character, as planned so far.</summary>
public sealed class AbilityFacade(Pers pers, AbilityIcons icons, TooltipText tooltipText, AbilityChecker abilityChecker)
{
    /// <summary>
    /// Filled once, at construction. Two weapons with the same myId would make ToDictionary throw.
    /// </summary>
    readonly Dictionary<int, AoeWeapon> aoe = pers.ammunition.aoe.ToDictionary(weapon => AbilityId.aoe + weapon.myId);

    /// <summary>The enemies over which shot info is shown.</summary>
    readonly List<byte> enemies = [];

    public required BattleLog log { get; init; }
    public required PlayerInteraction interaction { get; init; }

    public AbilityList abilityList => pers.abilityList;
    public bool IsPlanning => interaction.State == GameState.planning;

    public static bool Shotable(byte id) => Ability.IsShot(id) && id != AbilityId.overwatch;

    public static bool IsAoe(byte id) => id >= AbilityId.aoe;

    public static bool Targetable(byte id) => id == AbilityId.marker;

    /// <summary>Whether a press selects the ability, which then needs a target, rather than plans it at once.</summary>
    public static bool Activable(byte id) => Shotable(id) || Targetable(id) || IsAoe(id);

    public AoeWeapon GetAoe(byte id) => aoe[id];

    /// <summary>
    /// The icon goes by the weapon's type and not its id, so two weapons of one type share an icon.
    /// </summary>
    public Sprite? IconById(byte id) => icons.IconByAbilityId(IsAoe(id) ? AbilityId.aoe + aoe[id].type : id);

    public string? GetName(byte id) => log.GetAbilityName(id);

    public int ApCost(byte id) => IsAoe(id) ? aoe[id].apCost : abilityChecker.ApCost(id);

    public string GetTooltip(byte id) => tooltipText.Describe(id);

    public bool CanBeUsed(byte id)
    {
        // Offhand and pistol shots skip this check, because they do not depend on the weapon in
        // the main hand.
        if (CountsAsMainShot(id) && !pers.ammunition.hand.AvailableShot())
            return false;
        if (id == AbilityId.takePosition && pers.effects.Contains(Effect.takePosition))
            return false;

        var affordable = IsAoe(id) ? pers.ap.Enough(ApCost(id)) : abilityChecker.CanBeUsed(id);
        // An affordable ability must also be ready; a null entry counts as not ready.
        return affordable && abilityList[id] is { Ready: true };
    }

    public void ShowShotInfo(byte enemyId, byte abilityId)
    {
        enemies.Add(enemyId);
        interaction.ShowShotInfo(enemyId, abilityId);
    }

    public void HideShotInfo()
    {
        foreach (var enemyId in enemies)
            interaction.HideShotInfo(enemyId);
        // Without this the next call would hide the info of the same enemies again.
        enemies.Clear();
    }

    static bool CountsAsMainShot(byte id) => Shotable(id) && id != AbilityId.offhandShot && !Ability.IsPistolShot(id);
}
