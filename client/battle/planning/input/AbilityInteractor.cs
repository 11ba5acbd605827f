/*
 * Joins the ability bar to the scene in two steps. An Activate method clears the old aim and turns
 * on the fitting targeting; an Apply method later plans the ability with the aim then held in
 * enemyId or cellId, which are filled in from outside between the two. The interaction manager is
 * read at construction, so it must be assigned by then.
 */
namespace Kestrane.Planning;

/// <summary>The ability bar's handle on the scene: it switches the targeting and plans what was chosen.</summary>
public sealed class AbilityInteractor(PlayerInteraction interaction)
{
    public const short noCell = -1;

    /// <summary>
    /// Passed for area weapons other than ExplosionAW, which bring no minimum range of their own.
    /// </summary>
    const float NoMinRange = -1;

    public byte enemyId = Pers.noTarget;
    public short cellId = noCell;

    readonly InteractionManager manager = interaction.interactionManager;

    public void UseAbility(int id) => interaction.AddUsableAbility((byte)id);

    public void ActivateTargetSelectionInteraction(byte abilityId, bool usable)
    {
        enemyId = Pers.noTarget;
        manager.ActivateTargetSelection(usable);
    }

    public void ActivateShotableInteraction(byte abilityId, bool usable)
    {
        enemyId = Pers.noTarget;
        var ghost = interaction.ghost;
        var weapon = ghost.Ammo.GetWeapon(abilityId, ghost.Ammo.active);
        manager.ActivateShot(usable, weapon, ghost.data.ability.GetXAccuracy(abilityId, weapon.debuffLvl));
    }

    public void ActivateAoeInteraction(AoeWeapon aoe, bool usable)
    {
        cellId = noCell;
        manager.SetupRadiusOfEffect(aoe);
        if (AoeWeapon.Summonable(aoe.type))
            manager.ActivateSummonAoe(usable);
        else
            manager.ActivateAoe(usable, aoe is ExplosionAW explosive ? explosive.minRange : NoMinRange, aoe.range);
    }

    /// <summary>
    /// The aim may still be Pers.noTarget here; the shot is then planned without an estimate.
    /// </summary>
    public void ApplyShotAbility(byte abilityId) => interaction.ApplyShotable(abilityId, enemyId);

    public void ApplyTargetAbility(byte abilityId) => interaction.ApplyTargetAbility(abilityId, enemyId);

    public void ApplyAoeAbility(AoeWeapon aoe)
    {
        // Cell 0 is a valid target, so only negative values such as noCell are turned away.
        if (cellId >= 0)
            interaction.ApplyAoe(cellId, aoe);
        else
            Log.Warning("Try to ApplyAoeAbility with negative target " + cellId);
    }

    public void OutlineMoveArea() => interaction.ShowMoves();

    public void PlayUnusableSound() => interaction.guiAudio.PlayNoAp();

    public void HideRadiusOfEffect() => manager.HideRadiusOfEffect();
}
