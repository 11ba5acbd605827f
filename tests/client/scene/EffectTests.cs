/*
 * Plays battle effects on a small walled map and checks how long they run, what they show and
 * whether their pooled objects come free. The constructor builds the map and initialises the
 * factory with it; tests then create effects through Use or the factory directly. Time passes in
 * two independent ways: game.RunFor advances seconds, while PassTurns ticks the static manager
 * that turn-based effects count by. Shown finds what is running at that moment, which is how a
 * test tells live effects from those back in the pool.
 */
using Kestrane.Assets;

namespace Kestrane.Tests;

public sealed class EffectTests : IDisposable
{
    const int Side = 9;
    /// <summary>
    /// Column plus row times Side, 4 + 4 * 9 = 40, the same cell whose centre is the point in
    /// middle.
    /// </summary>
    const short MiddleCell = 4 + 4 * Side;

    static readonly Vector3 middle = new(4.5f, 0, 4.5f);

    readonly TestGame game = TestGame.Blank();
    readonly AmmoFactory factory = BattleEffects.Build();

    public EffectTests()
    {
        // One obstacle of each kind touches a side of the middle cell (4, 4), so that the fire
        // test can tell which kinds stop the flames.
        List<MapObstacle> obstacles =
        [
            new(3, 4, Obstacle.highType), new(5, 4, Obstacle.lowType),
            new(4, 5, Obstacle.bushType), new(4, 3, Obstacle.pitType),
        ];
        var file = new MapFile { width = Side, height = Side, obstacles = obstacles };
        var shell = new Node("Map").Spawn().Add(new MapShell { width = Side, height = Side });
        shell.Initialize(Map.FromBytes("Yard", file.ToBytes()));
        factory.Node.Spawn();
        factory.Initialize(KsData.data.aoe, shell);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(AoeType.fragmentation)]
    [InlineData(AoeType.stun)]
    [InlineData(AoeType.underbarrel)]
    [InlineData(AoeType.rpg)]
    public void Blasts_grow_their_pool_free_themselves_and_look_the_same_when_reused(byte type)
    {
        // Four blasts at once need four pooled objects. Once all are free, the next use must take
        // the first of them again instead of making a fifth.
        for (var i = 0; i < 4; i++)
            Use(type);
        var blasts = Shown<SimpleRunnable>();
        Assert.Equal(4, blasts.Count);

        game.RunFor(10);
        Assert.Empty(Shown<PooledObject>());

        Use(type);
        game.Step(2);
        Assert.Same(blasts[0], Assert.Single(Shown<SimpleRunnable>()));
        Assert.True(Assert.Single(Shown<HeatWave>()).rend.IsRunning);
        Assert.All(Shown<ParticleEmitter>(), emitter => Assert.NotEqual(0, emitter.Count));
    }

    [Theory]
    [InlineData(AoeType.smoke)]
    [InlineData(AoeType.poison)]
    public void A_cloud_lasts_its_turns_then_thins_out_and_can_be_used_again(byte type)
    {
        for (var use = 0; use < 2; use++)
        {
            var turns = Use(type) is SmokeGrenadeData smoke ? smoke.lifeTime : Data<PoisonGrenadeData>().lifeTime;
            var cloud = Assert.Single(Shown<SmokeRunnable>());
            // Twenty seconds pass with one turn still to go, which proves that the cloud's life is
            // counted in turns and not in seconds.
            PassTurns(turns - 1);
            game.RunFor(20);
            Assert.True(cloud is { ps.Count: > 0, audioSource: { Loop: true, IsPlaying: true } });

            PassTurns(1);
            // After the last turn the cloud stays Ready while its particles thin out; at 14.5
            // seconds they and the sound are gone, and within another second the object is
            // released.
            game.RunFor(14.5f);
            Assert.True(cloud is { Ready: true, ps.Count: 0, audioSource.IsPlaying: false });
            game.RunFor(1);
            Assert.False(cloud.Ready);
        }
    }

    [Fact]
    public void A_drone_appears_after_its_first_turn_which_does_not_count()
    {
        var turns = ((DroneData)Use(AoeType.drone)).lifeTime;
        var drone = Assert.Single(Shown<DroneRunnable>());
        Assert.Equal((3, false), (drone.Node.Position.Y, drone.body.ActiveSelf));

        // The drone lives for lifeTime + 1 ticks: with a lifeTime of 3 its body still shows after
        // the third tick and it is released on the fourth.
        PassTurns(turns);
        Assert.True(drone.body.ActiveInHierarchy);
        PassTurns(1);
        Assert.False(drone.Ready);
    }

    [Fact]
    public void Fire_spreads_to_free_cells_and_pits_and_sounds_only_in_the_middle()
    {
        var turns = ((MolotovData)Use(AoeType.molotov)).lifeTime;
        game.RunFor(3);

        var flames = Shown<TickableRunnable>();
        // Of the nine cells around the middle, (3, 4), (5, 4) and (4, 5) stay free of fire because
        // they hold the high, low and bush obstacles; the pit at (4, 3) burns. The casts turn a
        // position such as 4.5 into cell 4.
        Assert.Equal(
            [(3, 3), (3, 5), (4, 3), (4, 4), (5, 3), (5, 5)],
            flames.Select(flame => ((int)flame.Node.Position.X, (int)flame.Node.Position.Z)).Order());
        var loud = Assert.Single(flames, flame => flame.Node.Require<AudioSource>().IsPlaying);
        Assert.Equal(middle, loud.Node.Position.WithY(0));

        PassTurns(turns - 1);
        Assert.Equal(flames, Shown<TickableRunnable>());
        PassTurns(1);
        Assert.Empty(Shown<PooledObject>());
    }

    [Fact]
    public void A_hit_stops_at_its_target_and_a_miss_flies_past_it()
    {
        var target = new Vector3(0, 1, 10);
        factory.RunBullet(Vector3.UnitY, new ShotInfo(target, hit: true, useBullet: true));
        factory.RunBullet(Vector3.UnitY, new ShotInfo(target, hit: false, useBullet: true));
        var (hit, miss) = (Shown<Bullet>()[0], Shown<Bullet>()[1]);

        game.RunFor(0.4f);
        Assert.Equal((target, true), (hit.Node.Position, hit.Ready));
        // Scales the sideways drift to the target's depth, wherever the bullet is by now: at z =
        // 20 an x of 0.6 gives 0.6 / 20 * 10 = 0.3. Math.Abs accepts a miss on either side.
        Assert.Equal(0.3f, Math.Abs(miss.Node.Position.X / miss.Node.Position.Z * target.Z), tolerance: 0.001f);

        game.RunFor(2);
        Assert.Equal((false, true), (hit.Ready, miss.Ready));
        game.RunFor(0.3f);
        Assert.False(miss.Ready);
    }

    [Fact]
    public void Devices_stay_and_a_strike_removes_only_its_own_flag()
    {
        factory.CreateTrap(middle, 1);
        factory.CreateMine(middle, 2);
        factory.CreateMortarFireFlag(new AoeInfo { instanceId = 3 }, middle);
        // No flag has the id 99, so this strike shows its blast and leaves the three devices
        // alone.
        factory.CreateMortarFire(middle, 99);
        Assert.Single(Shown<SimpleRunnable>());
        game.RunFor(20);
        Assert.Equal(factory.instancesMap.Values.ToHashSet(), Shown<Runnable>().ToHashSet());

        factory.CreateMortarFire(middle, 3);
        // The struck flag keeps its entry in instancesMap and merely stops being Ready, hence
        // three values and not two.
        Assert.Equal([true, true, false], factory.instancesMap.Values.Select(device => device.Ready));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Only_the_silenced_launcher_is_quiet(int weaponId, bool quiet)
    {
        var muzzle = new Node("Muzzle").Spawn();

        factory.CreateUnderbarrelShot(muzzle, weaponId);

        var source = muzzle.InTree<AudioSource>()!;
        Assert.Equal((true, quiet), (source.IsPlaying, source.Clip == factory.silenceUnderbarrelShot));
    }

    static List<T> Shown<T>() where T : Component => Scenes.FindAll<T>().FindAll(each => each.IsRunning);

    static T Data<T>() => KsData.data.aoe.dict.Values.OfType<T>().First();

    static void PassTurns(int count)
    {
        for (var i = 0; i < count; i++)
            Runnable.tickableManager.Tick();
    }

    AoeData Use(byte type)
    {
        // Takes the first weapon of the wanted type and returns its data, from which the callers
        // read lifeTime.
        var (id, weapon) = KsData.data.aoe.dict.First(entry => entry.Value.type == type);
        factory.CreateAoeEffect(new AoeInfo { type = type, weaponId = (short)id, cellId = MiddleCell }, middle);
        return weapon;
    }
}
