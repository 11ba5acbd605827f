using QuorvelLib.AI;

namespace Kestrane;

/// <summary>The tutorial's enemy: he waits until he sees the player, takes cover once, and then shoots.</summary>
public sealed class TutorBot : SimpleBot
{
    const byte CoverX = 7;
    const byte CoverY = 26;

    /// <summary>He has chosen where to fight: behind the sandbags, or where he stood.</summary>
    bool covered;

    protected override void Think()
    {
        if (enemies is not [var enemy, ..])
            return;
        if (!covered)
        {
            covered = true;
            if (map[CoverX, CoverY] is { } cover && FacesTheShot(cover, enemy))
            {
                protocol.Move([(byte)serverPers.standOn.x, (byte)serverPers.standOn.y, CoverX, CoverY]);
                return;
            }
        }

        Shot(enemy.id);
    }

    // The sandbags guard the post only from the front. A player who comes round the flank may have a wall between
    // him and them, and the shot that the tutorial teaches could not reach the instructor there: he holds his ground.
    bool FacesTheShot(Cell cover, Pers shooter) =>
        shooter.IsWithin(shooter.ammunition.main1.range, cover.center)
        && !Obstacle.BehindTheWall(world.Cover(shooter.position, cover.center));
}
