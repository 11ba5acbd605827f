using QuorvelLib.StatsModule;

namespace Kestrane.UI;

/// <summary>Lists the enemies that the player can aim at.</summary>
public sealed class EnemiesScanner(ClientWorld world, Ghost ghost, AbilitySettings ability, int myTeam)
{
    List<TargetInfo> targets = [];

    /// <summary>The living enemies in sight, in the order of their ids.</summary>
    public List<Hollow> ScanTargets() => [.. world.chars.Where(hollow => hollow.IsVisibleEnemyOf(myTeam))];

    /// <summary>The same enemies with the ghost's chance to hit them, best first.</summary>
    public IReadOnlyList<TargetInfo> Scan(byte abilityId) =>
        targets = [.. ScanTargets().Select(enemy => Aim(enemy, abilityId)).OrderByDescending(aim => aim.hitChance)];

    /// <summary>The character's place in the last <see cref="Scan"/>, or -1.</summary>
    public int IndexByEnemyId(byte id) => targets.FindIndex(target => target.hollow.id == id);

    TargetInfo Aim(Hollow enemy, byte abilityId)
    {
        var cover = world.world.Cover(ghost.pers.position, enemy.pers.position);
        if (Obstacle.BehindTheWall(cover))
            return new TargetInfo(enemy, 0, cover);

        var weapon = ghost.Ammo.GetWeapon(abilityId, ghost.Ammo.active);
        var xAccuracy = ability.GetXAccuracy(abilityId, weapon.debuffLvl);
        var chance = Calculator.CalculateHitChance(ghost.pers, enemy.pers, weapon, xAccuracy, cover);
        return new TargetInfo(enemy, chance, cover);
    }
}
