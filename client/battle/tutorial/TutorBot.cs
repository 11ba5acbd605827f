using QuorvelLib.AI;

namespace Kestrane;

/// <summary>The tutorial's enemy: he waits until he sees the player, takes cover once, and then shoots.</summary>
public sealed class TutorBot : SimpleBot
{
    const byte CoverX = 7;
    const byte CoverY = 26;

    bool covered;

    protected override void Think()
    {
        if (enemies is not [var enemy, ..])
            return;
        if (covered)
        {
            Shot(enemy.id);
            return;
        }
        protocol.Move([(byte)serverPers.standOn.x, (byte)serverPers.standOn.y, CoverX, CoverY]);
        covered = true;
    }
}
