/*
 * Plays a fire bottle's splash and lights flames on the cells around it. Aim must come before Run,
 * as it stores the cell, map, flame pool and burning time that Spread works from. Spread lights
 * the centre after 0.2 seconds and the neighbours 0.2 later, then frees the splash after another
 * 1.5. The flames are pooled effects of their own and burn on, counted in turns.
 */
namespace Kestrane;

/// <summary>The splash of a fire bottle: it lights its own cell, then the open cells around it.</summary>
public sealed class MolotovRunnable : Runnable
{
    const float SpreadDelay = 0.2f;
    const float SplashSeconds = 1.5f;
    const float FlameLift = 0.01f;
    const int Neighbours = 8;

    Blaze? blaze;

    public required AudioSource audioSource { get; init; }

    /// <param name="pool">The flames.</param>
    /// <param name="lifeTime">The turns for which they burn.</param>
    public void Aim(Pool pool, MapShell map, short cellId, int lifeTime) =>
        blaze = new Blaze(pool, map, map.map.GetDirectly(cellId), lifeTime);

    public override void Run()
    {
        base.Run();
        audioSource.Play();
        Run(Spread(blaze ?? throw new InvalidOperationException("The fire bottle has no cell to land on.")));
    }

    /// <summary>
    /// A cell burns if it has no obstacle or one whose height counts as a pit. The centre is lit
    /// without this test.
    /// </summary>
    static bool Burns(Cell cell) => cell.obstacle is not { } obstacle || Obstacle.Pit(obstacle.Height);

    IEnumerable<Wait> Spread(Blaze fire)
    {
        yield return Wait.Seconds(SpreadDelay);
        fire.Light(fire.Center);
        yield return Wait.Seconds(SpreadDelay);
        for (var i = 0; i < Neighbours; i++)
        {
            if (fire.Shell.map.Next(fire.Center, i) is { } cell && Burns(cell))
                fire.Light(cell);
        }
        yield return Wait.Seconds(SplashSeconds);
        Node.SetActive(false);
    }

    sealed record Blaze(Pool Flames, MapShell Shell, Cell Center, int LifeTime)
    {
        public void Light(Cell cell)
        {
            var flame = (TickableRunnable)Flames.GetObject();
            // Must be set before Run, which copies it into the turn counter.
            flame.lifeTime = LifeTime;
            flame.Node.Position = Shell.TerrainPos(cell, FlameLift);
            // Set on each flame, because a reused one keeps the value from its last fire. Only the
            // centre's source is on, so up to nine flames do not sound at once.
            flame.Node.Require<AudioSource>().Enabled = cell == Center;
            flame.Run();
        }
    }
}
