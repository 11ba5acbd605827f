/*
 * Draws sight lines from the own character to the living hollows of other teams. Initialize must
 * supply the character first; until then, or once he is destroyed, OnDrawGizmos draws nothing.
 */
using QuorvelLib.StatsModule;

namespace Kestrane.Tools;

/// <summary>
/// Draws a line towards each enemy, as long as the own character can spot him over open ground: green if it reaches.
/// </summary>
public sealed class VisualDebugger : Component, IVisualDebugger, IGizmoSource
{
    const float Height = 0.35f;

    List<Hollow> hollows = [];
    Hollow? me;

    /// <summary>
    /// The list is taken once, so a hollow that appears later gets no line until this is called
    /// again.
    /// </summary>
    public void Initialize(Hollow me) => (hollows, this.me) = (Scenes.FindAll<Hollow>(), me);

    public void OnDrawGizmos(Gizmos gizmos)
    {
        if (me is not { IsDestroyed: false })
            return;

        var earlier = gizmos.Matrix;
        // Lifts all the lines off the ground, so DrawReach can use plain positions. The earlier
        // matrix is put back after the loop.
        gizmos.Matrix = Matrix4x4.CreateTranslation(0, Height, 0);
        foreach (var other in hollows)
        {
            if (!other.IsDestroyed && other.team != me.team)
                DrawReach(gizmos, me, other);
        }
        (gizmos.Matrix, gizmos.Color) = (earlier, DebugColors.Green);
    }

    static void DrawReach(Gizmos gizmos, Hollow watcher, Hollow enemy)
    {
        var (vision, obscurity) = (watcher.pers.stats.vision, enemy.pers.stats.obscurity);
        var from = watcher.Node.Position;
        var way = (enemy.Node.Position - from).WithY(0);
        var detected = Calculator.Detected(vision, obscurity, way.Length(), cover: 0);
        gizmos.Color = detected ? DebugColors.Green : DebugColors.Red;
        // The length is vision times the enemy's obscurity: 10 and 0.8 give a line of 8, whatever
        // the enemy's distance.
        gizmos.DrawLine(from, from + way.Normalized() * vision.Calculate() * obscurity.Calculate());
    }
}
