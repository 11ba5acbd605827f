/*
 * Scores cells for SimpleBot in two passes over one candidate. ScoreAttack assigns the value from
 * hit chances and the cost of moving, and ScoreSafety then adds shelter and subtracts blast
 * danger, so the reverse order would lose the safety part. The enemies list belongs to the bot,
 * which refills it every turn, while the weapon and its range band are fixed at construction.
 */
namespace QuorvelLib.AI;

/// <summary>What a cell is worth to a bot in a fight: the shots that it offers and the shelter that it gives.</summary>
sealed class Tactics(World world, Pers me, List<Pers> enemies)
{
    const float GoodAccuracy = 0.6f;
    const float FarEdgeOfUselessWeapon = 50;

    const float FairChance = 0.35f;
    const float FairChanceWeight = 0.9f;
    const float FairTargetWeight = 0.2f;
    const float BestChanceWeight = 9;
    const float OneStagePenalty = 2.3f;
    const float TwoStagePenalty = 5.1f;
    const float PoorChance = 0.4f;
    const float OutOfBandWeight = 0.4f;

    const float BlastDamageWeight = 0.5f;
    const float BlastPenalty = 2;
    const float SideCoverBonus = 1.1f;
    const float CornerCoverBonus = 0.6f;
    const float ShelterWeight = 1.4f;
    const float MaxUsefulCover = 0.7f;

    readonly Weapon weapon = me.ammunition.main1;
    readonly (float near, float far) optRange = FindOptimalRange(me.ammunition.main1);

    public void ScoreAttack(ref AiCell candidate, Pers nearestEnemy)
    {
        var fairShots = 0f;
        foreach (var enemy in enemies)
        {
            var chance = HitChance(candidate.cell, enemy);
            if (chance > candidate.bestChance)
                (candidate.bestChance, candidate.bestTarget) = (chance, enemy);
            if (chance > FairChance)
                fairShots += FairChanceWeight * chance + FairTargetWeight;
        }

        // From a best chance of 0.4 up, dev keeps its 0, so distance matters only where the shots
        // are poor.
        if (candidate.bestChance < PoorChance)
            candidate.dev = DistanceOutOfBand(candidate.cell, nearestEnemy.standOn);

        var movePenalty = candidate.ap switch { 0 => 0, SimpleBot.oneAp => OneStagePenalty, _ => TwoStagePenalty };
        // One enemy at a chance of 0.5, one stage away, gives 0.65 for the fair shot, plus 9 *
        // 0.5, minus 2.3, which is 2.85.
        candidate.value =
            fairShots + BestChanceWeight * candidate.bestChance - movePenalty - OutOfBandWeight * candidate.dev;
    }

    public void ScoreSafety(ref AiCell candidate)
    {
        var shelter = HaveAnyLowCover(candidate.cell);
        // Cover against enemies counts only beside a low obstacle; elsewhere the cover walks are
        // skipped.
        if (shelter > 0)
            shelter += ShelterWeight * CoverAgainstEnemies(candidate.cell);
        candidate.value += shelter - ExplosionPenalty(candidate.cell);
    }

    /// <summary>
    /// Walks inwards from both ends in steps of 1 until the accuracy exceeds GoodAccuracy. If
    /// neither walk finds such a distance, the band becomes 0 to 50.
    /// </summary>
    static (float near, float far) FindOptimalRange(Weapon weapon)
    {
        var near = 0f;
        while (near < weapon.range && weapon.EvaluateAccuracy(near) <= GoodAccuracy)
            near++;

        var far = weapon.range;
        while (far >= 0 && weapon.EvaluateAccuracy(far) <= GoodAccuracy)
            far--;

        return (near < weapon.range ? near : 0, far >= 0 ? far : FarEdgeOfUselessWeapon);
    }

    float HitChance(Cell from, Pers enemy)
    {
        // Cover only lowers a chance, so a hopeless shot needs no cover walk.
        if (weapon.EvaluateAccuracy(Point2.Distance(from.center, enemy.position)) <= 0)
            return 0;

        var cover = world.Cover(from.center, enemy.position);
        return Obstacle.BehindTheWall(cover) ? 0 : Calculator.CalculateHitChance(from, me, enemy, weapon, 1, cover);
    }

    float DistanceOutOfBand(Cell cell, Cell enemyCell)
    {
        var distance = Point2.Distance(cell.center, enemyCell.center);
        // Zero inside the band. With a band of 5 to 20, a distance of 3 gives 2 and one of 26
        // gives 6.
        return distance < optRange.near ? optRange.near - distance : MathF.Max(distance - optRange.far, 0);
    }

    float HaveAnyLowCover(Cell cell)
    {
        for (var m = 0; m < MapMask.all; m++)
        {
            // Sides have the lower indices and are tried first, so a cell with low obstacles at a
            // side and at a corner gets 1.1, not 0.6.
            if (world.map.Next(cell, m) is { IsLowObstacle: true })
                return m < MapMask.orthogonal ? SideCoverBonus : CornerCoverBonus;
        }

        return 0;
    }

    // Heavier cover would block the bot's own fire as well.
    float CoverAgainstEnemies(Cell cell)
    {
        var sum = 0f;
        foreach (var enemy in enemies)
        {
            var cover = world.Cover(enemy.standOn.center, cell.center);
            if (cover < MaxUsefulCover)
                sum += cover;
        }

        return sum;
    }

    // A bot knows only of its own team's strikes.
    float ExplosionPenalty(Cell cell)
    {
        var penalty = 0f;
        foreach (var strike in world.field.mortarFires)
        {
            // Distance as a share of the blast radius. At half the radius and a minimum damage of
            // 40, a strike with its timer at 0 costs 40 * 0.5 * 0.5 + 2 = 12; at the full radius
            // it costs nothing.
            var reach = world.map.RealDistance(cell.id, strike.cellId) / strike.weapon.radiusOfEffect;
            if (strike.timer == 0 && strike.owner.team == me.team && reach < 1)
                penalty += strike.weapon.damage.min * (1 - reach) * BlastDamageWeight + BlastPenalty;
        }

        return penalty;
    }
}
