/*
 * Builds a headless scene with a map, ground, effects and a body assembler, and hands out figures
 * that report what they do. Figure and Ghost both pass through Watched, which sets the body on
 * Start and attaches a Watcher; clip events then land in Events, and sounds played beneath a Body
 * land in Sounds. Tests advance time through Host and dispose the stage, which disposes the host.
 */
using Kestrane.Assets;
using Kestrane.Assets.Figures;
using Kestrane.Assets.Sounds;
using Kestrane.Character;
using Kestrane.Character.Animation;

namespace Kestrane.Tests;

/// <summary>Bare ground with the real figures on it, and a record of what their clips and sounds did.</summary>
sealed class FigureStage : IDisposable
{
    public const byte Assault = 2, Phantom = 4, Gunner = 6, Sergeant = 9, Ranger = 10;

    public static readonly Vector3 Start = new(5.5f, 0, 5.5f);

    const byte Side = 20;

    readonly BodyAssembler assembler;

    public FigureStage(float framesPerSecond = 30)
    {
        // The host comes first because the nodes below are spawned into its scene; the assembler
        // comes last because it needs the initialised shell and factory.
        Host = new HeadlessHost { FramesPerSecond = framesPerSecond };
        GameAssets.Register();
        var map = KsData.mapFactory.CreateMap(new MapList().maps[0]);
        var ground = new Node { Layer = MapShell.groundLayer }.Spawn();
        ground.Add(new GroundCollider { Size = new Vector2(Side * 2) });
        var shell = ground.Add(new MapShell
        {
            footstepSoundSets = [FootstepSounds.Dirt],
            cellSounds = [.. Enumerable.Range(0, Side * Side)
                .Select(i => new CellSound((byte)(i % Side), (byte)(i / Side), 0))],
        });
        shell.Initialize(map);
        var factory = BattleEffects.Build();
        factory.Node.Spawn();
        factory.Initialize(KsData.data.aoe, shell);
        assembler = new BodyAssembler(FigureAssets.BodyParts, shell, factory);
        Audio.Played += (source, clip) =>
        {
            if (source.Node.InParents<Body>() is not null)
                Sounds.Add(clip);
        };
    }

    public HeadlessHost Host { get; }

    /// <summary>The clip events heard, without their prefix.</summary>
    public List<string> Events { get; } = [];

    /// <summary>The sounds that bodies and their weapons made.</summary>
    public List<AudioClip> Sounds { get; } = [];

    /// <summary>Ends each burst, as a battle's figure does; a test may put its own way in.</summary>
    public Action<Body> OnBurstEnded { get; set; } = body => body.PutDown();

    public static Pers Merc(byte id, short? weapon = null) => new CharacterFactory(KsData.data).Create(
        new CharacterCreationProperties(0, 0) { character = id, weapon = weapon ?? KsData.data.character[id].main });

    public static ShotInfo Shot(bool makeShot = true) =>
        new(Start + new Vector3(0, 1, 8), hit: true, useBullet: true) { makeShot = makeShot };

    public Body Figure(Pers pers, bool visible = true) => Watched(assembler.CreateFigure(pers, visible));

    public Body Ghost(Pers pers) => Watched(assembler.CreateGhost(pers));

    /// <summary>
    /// Waits for both signs of rest, since the animator's state and the body's current action are
    /// separate values. It gives up after 6 seconds.
    /// </summary>
    public void RunUntilIdle(Body body) => Host.RunUntil(() => body.anim.StateName == AnimHash.idleState
        && body.current == Body.Actions.none, timeout: 6);

    public void Dispose() => Host.Dispose();

    Body Watched(Body body)
    {
        body.SetGroundPos(Start);
        body.Node.Add(new Watcher(this, body));
        return body;
    }

    sealed class Watcher(FigureStage stage, Body body) : Component, IClipEventListener
    {
        public void OnClipEvent(string name)
        {
            stage.Events.Add(name["AE_".Length..]);
            // Checked at every clip event, so a weapon swap that leaves two items in the right
            // hand fails at the moment it happens.
            Assert.InRange(body.links.rHand!.Children.Count, 0, 1);
            // A burst ends on the completed shot after which ShotsAreEnded holds; earlier shots of
            // the same burst pass by without calling OnBurstEnded.
            if (name == AnimEvent.ShotComplete && body.shooting && body.ShotsAreEnded)
                stage.OnBurstEnded(body);
        }
    }
}
