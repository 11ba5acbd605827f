using QuorvelLib.MathUtil;

namespace Kestrane.Planning;

/// <summary>Keeps the shields over the enemies' heads true to the cover they have against the player.</summary>
static class EnemyShields
{
    public static void Update(ClientWorld cWorld, Point2 viewpoint)
    {
        foreach (var figure in cWorld.chars)
        {
            if (figure.IsVisibleEnemyOf(Owner.team))
                Show(figure.gui, cWorld.world.Cover(viewpoint, figure.pers.position));
        }
    }

    static void Show(HollowGui gui, float cover)
    {
        if (cover <= 0)
        {
            gui.HideShield();
            return;
        }

        gui.ShowShield();
        gui.UpdateShieldFiller(cover);
    }
}
