/*
 * Builds the node that plays a box's opening: the box, a halo, a spark emitter, a sound and an
 * animator with one baked clip. The clip's curves are plain functions of the time t in seconds,
 * sampled over Length. They share the moments Lands, Rattles and Opens, which BoxSounds uses too,
 * so picture and sound keep step. At Opens the clip raises its event and Burst plays the sparks.
 * Tracks find their nodes by name path, so the names in the clip and in the node tree must agree.
 */
namespace Kestrane.Assets.Boxes;

/// <summary>Makes a box fall, rattle and burst open, once.</summary>
static class BoxOpening
{
    /// <summary>
    /// Moments in seconds from the start of the clip. They must stay in this order, since the
    /// curves interpolate from one to the next.
    /// </summary>
    public const float Lands = 0.35f;
    public const float Rattles = 0.65f;
    public const float Opens = 1.35f;

    /// <summary>
    /// Leaves 0.3 seconds after the lid has swung, from 1.35 + 0.4 = 1.75 on.
    /// </summary>
    const float Length = 2.05f;
    const float SwingSeconds = 0.4f;
    /// <summary>Low, so that the box drops in under the title; it grows as it falls, as if from afar.</summary>
    const float FallHeight = 0.6f;

    const float ThrowHeight = 0.7f;
    const float Yaw = -20;
    const string LightName = "Light";

    public static Node Build(BoxModel model, AudioClip sound)
    {
        // The light and the sparks hang beside the box and not under it, so they keep their place
        // at the rim while the box falls, squashes and hops.
        var mouth = Vector3.UnitY * model.Size.Y;
        var light = EffectParts.Halo(mouth + new Vector3(0, 0.15f, -0.3f), 1.9f, model.Light.WithAlpha(0.75f))
            .Named(LightName);
        var box = model.Build();
        // Equals Height(0), so the box doesn't jump when the clip takes over.
        box.LocalPosition = Vector3.UnitY * FallHeight;
        // Hidden until Opens, when the clip scales it up along with the lid.
        light.LocalScale = Vector3.Zero;
        var sparks = new Node("Sparks") { LocalPosition = mouth }.Add(new ParticleEmitter(Sparks(model)));
        return new Node("Lootbox").With(box, light, sparks)
            .Having(new Animator { Controller = new AnimatorController(Clip(model)) })
            .Having(new AudioSource { Clip = sound })
            .Having(new Burst(sparks));
    }

    static AnimationClip Clip(BoxModel model)
    {
        BoneTrack[] tracks =
        [
            new(BoxModel.CaseName)
            {
                Positions = BoneTrack.Bake(Length, t => Vector3.UnitY * Height(t)),
                Rotations = BoneTrack.Bake(Length, Turn),
                Scales = BoneTrack.Bake(Length, Squash),
            },
            model.LooseLid ? ThrownLid(model) : SwungLid(),
            new(LightName) { Scales = BoneTrack.Bake(Length, t => new Vector3(Swing(t))) },
        ];
        return new AnimationClip("Open", Length, tracks, new ClipEvent(Opens, nameof(Opens)));
    }

    /// <summary>
    /// The rattle is taken without its sign, so the lid lifts by up to 4 degrees and never dips
    /// into the body.
    /// </summary>
    static BoneTrack SwungLid() => new($"{BoxModel.CaseName}/{BoxModel.HingeName}")
    {
        Rotations = BoneTrack.Bake(Length, t => Rotations.Euler(105 * Swing(t) + 4 * Math.Abs(Rattle(t)), 0)),
    };

    static BoneTrack ThrownLid(BoxModel model) => new($"{BoxModel.CaseName}/{BoxModel.HingeName}")
    {
        Positions = BoneTrack.Bake(Length, t =>
        {
            // Runs from 0 at Opens to 1 at the end. The arc lifts the lid and the second term
            // pulls it down: for a body 0.68 high it climbs about 0.03, then ends 0.41 below the
            // rim and 0.3 further back.
            var flight = Maths.InverseLerp(Opens, Length, t);
            var rise = ThrowHeight * flight * (1 - flight) - model.Size.Y * 0.6f * flight + 0.03f * Math.Abs(Rattle(t));
            // A track replaces the local position, so the hinge's own place has to be added again.
            return model.HingePlace + new Vector3(0, rise, 0.3f * flight);
        }),
        Rotations = BoneTrack.Bake(Length, t => Rotations.Euler(50 * Swing(t), 0)),
    };

    static float Height(float t)
    {
        // Squared, so the fall gathers speed: halfway through, at 0.175, the box is still at 0.45
        // of its 0.6. A bounce of 0.12 follows the landing and a hop of 0.14 the opening.
        var fallen = Maths.InverseLerp(0, Lands, t);
        return FallHeight * (1 - fallen * fallen) + 0.12f * Pulse(t, Lands, 0.25f) + 0.14f * Pulse(t, Opens, 0.3f);
    }

    /// <summary>
    /// Turns from -60 degrees to Yaw during the fall, then rocks by up to 4 degrees with the
    /// rattle.
    /// </summary>
    static Quaternion Turn(float t) =>
        Rotations.Euler(0, Yaw - 40 * (1 - Maths.InverseLerp(0, Lands, t)), 4 * Rattle(t));

    static Vector3 Squash(float t)
    {
        // One squash at the landing and one just before Opens, as a crouch for the hop. At the
        // first peak the height is 0.86 and the width 1.07, so the box seems to keep its volume.
        var squash = 0.14f * Pulse(t, Lands - 0.03f, 0.14f) + 0.12f * Pulse(t, Opens - 0.2f, 0.22f);
        var grown = Maths.Smooth(Maths.InverseLerp(0, Lands, t));
        return new Vector3(1 + squash / 2, 1 - squash, 1 + squash / 2) * grown;
    }

    /// <summary>From -1 to 1, ever stronger until the box opens.</summary>
    static float Rattle(float t) => t < Opens ? MathF.Sin(t * 42) * Maths.InverseLerp(Rattles, Opens, t) : 0;

    /// <summary>From 0 to 1 with an overshoot, as the lid flies open.</summary>
    static float Swing(float t)
    {
        // Runs from 1 down to 0. Halfway, 1 - 0.25 * (1.35 - 1.7) gives 1.0875, beyond the goal;
        // the peak is about 1.1, so a hinged lid passes 115 degrees before it rests at 105.
        var left = 1 - Maths.InverseLerp(Opens, Opens + SwingSeconds, t);
        return 1 - left * left * (2.7f * left - 1.7f);
    }

    /// <summary>
    /// Half a sine wave: 0 at the start, 1 in the middle, 0 at the end. It relies on InverseLerp
    /// staying between 0 and 1, or the wave would go on outside its time.
    /// </summary>
    static float Pulse(float t, float start, float seconds) =>
        MathF.Sin(MathF.PI * Maths.InverseLerp(start, start + seconds, t));

    /// <summary>
    /// The volume is flat and narrower than the body, so the sparks rise from inside the walls.
    /// </summary>
    static ParticleStyle Sparks(BoxModel model) => new()
    {
        Material = Material.Unlit(Color.White, EffectSprites.Star),
        Burst = 40,
        Rate = 10,
        Life = (0.7f, 1.3f),
        Speed = (0.8f, 2.6f),
        Size = (0.1f, 0.3f),
        Cone = 45,
        Drag = 2,
        Volume = model.Size * new Vector3(0.35f, 0, 0.3f),
        AlphaOverLife = ParticleStyles.InAndOut,
        Colors = [Color.White, model.Light],
    };

    /// <summary>Lets the sparks out at the clip's one event.</summary>
    sealed class Burst(ParticleEmitter sparks) : Component, IClipEventListener
    {
        /// <summary>
        /// Doesn't look at the name, as the clip has a single event. A second event would need a
        /// check here.
        /// </summary>
        public void OnClipEvent(string name) => sparks.Play();
    }
}
