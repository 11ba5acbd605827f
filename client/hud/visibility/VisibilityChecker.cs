/*
 * Judges sight by distance first and by cover second: AmIVisible stops at the first living enemy
 * that detects the position, and an empty list gives false.
 */
using QuorvelLib.MathUtil;
using QuorvelLib.StatsModule;

namespace Kestrane.UI;

/// <summary>Predicts whether the enemies in sight would see the player's character at some place.</summary>
public sealed class VisibilityChecker(World world, Hollow[] chars)
{
    const float AlwaysSeenWithin = 5;
    const float EveryBushCounts = -1;

    public List<Hollow> GetVisibleEnemies(int myTeam) =>
        [.. chars.Where(hollow => hollow.IsVisibleEnemyOf(myTeam))];

    public bool AmIVisible(Vector3 myPos, List<Hollow> enemies, Stat obscurity)
    {
        foreach (var enemy in enemies)
        {
            if (!enemy.Dead && Detects(enemy, myPos.ToP2(), obscurity))
                return true;
        }
        return false;
    }

    bool Detects(Hollow enemy, Point2 me, Stat obscurity)
    {
        var viewer = enemy.Node.Position.ToP2();
        var distance = Point2.Distance(viewer, me);
        if (distance <= AlwaysSeenWithin)
            return true;
        // The calculator keeps its result, so GetCoverAmount must be read before the next enemy's
        // calculation. Enemies at a distance of 5 or less never get here, whatever the cover or
        // obscurity.
        world.coverCalc.CalculateForObscurity(viewer, me, EveryBushCounts);
        return Calculator.Detected(enemy.pers.stats.vision, obscurity, distance, world.coverCalc.GetCoverAmount());
    }
}
