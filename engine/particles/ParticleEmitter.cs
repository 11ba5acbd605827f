using System.Runtime.InteropServices;

namespace Kestrane.Engine;

/// <summary>Sends out sprites that then fly free in the world. Deactivating it removes them.</summary>
public sealed class ParticleEmitter : WorldSpaceRenderer
{
    readonly List<Particle> particles = [];
    float secondsLeft;
    float owed;
    Vector3 lastPosition;

    public ParticleEmitter(ParticleStyle style)
    {
        Style = style;
        Material = style.Material;
    }

    public ParticleStyle Style { get; }

    /// <summary>Plays whenever it becomes active: a chimney, a camp fire.</summary>
    public bool AutoPlay { get; init; }

    /// <summary>While off, nothing new is born and what flies lives out its life.</summary>
    public bool Emitting { get; set; } = true;

    public int Count => particles.Count;

    /// <summary>A new, inert node with an emitter for the first style and a child for each further one.</summary>
    public static ParticleEmitter Compose(string name, params ReadOnlySpan<ParticleStyle> styles)
    {
        var root = new Node(name).Add(new ParticleEmitter(styles[0]));
        foreach (var style in styles[1..])
            root.Node.With(new Node(name).Add(new ParticleEmitter(style)));
        return root;
    }

    /// <summary>Plays every running emitter on the node and below it.</summary>
    public static void PlayAll(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
            (node.Components[i] as ParticleEmitter)?.Begin();
        for (var i = 0; i < node.Children.Count; i++)
            PlayAll(node.Children[i]);
    }

    /// <summary>Fires the burst and starts the steady flow, of this emitter and of those below it.</summary>
    public void Play() => PlayAll(Node);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (AutoPlay)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        particles.Clear();
        secondsLeft = 0;
    }

    protected override void OnLateUpdate()
    {
        Advance(Clock.Delta);
        if (secondsLeft > 0)
            Flow(Clock.Delta);
    }

    protected override void Fill(Mesh mesh, in View view)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var age = particle.Age / particle.Life;
            var half = particle.Size * (Style.SizeOverLife?.Evaluate(age) ?? 1) / 2;
            var (right, up) = Axes(particle, view);
            var color = Style.ColorAt(age).Shade(particle.Brightness);
            // A large sprite steps towards the camera, or the ground would cut it off along a straight line.
            var step = Style.Facing == ParticleFacing.Camera ? half : 0;
            var center = Vectors.MoveTowards(particle.Position, view.Position, step);
            mesh.AddSprite(center, right * half, up * half * Style.Stretch, color);
        }
    }

    void Begin()
    {
        if (!IsRunning)
            return;
        (secondsLeft, owed, lastPosition) = (Style.Rate > 0 ? Style.Duration : 0, 0, Node.Position);
        for (var i = 0; i < Style.Burst && Emitting; i++)
            Emit(lastPosition);
    }

    void Flow(float seconds)
    {
        owed += Emitting ? Style.Rate * Math.Min(seconds, secondsLeft) : 0;
        secondsLeft -= seconds;
        var count = (int)owed;
        owed -= count;
        // Births are spread along the way travelled, so a fast emitter leaves a trail and not a row of clumps.
        for (var i = 1; i <= count; i++)
            Emit(Vector3.Lerp(lastPosition, Node.Position, (float)i / count));
        lastPosition = Node.Position;
    }

    void Emit(Vector3 origin)
    {
        var rotation = Node.Rotation;
        var stray = MathF.Acos(Rng.Range(MathF.Cos(Style.Cone * Maths.DegToRad), 1)) * Maths.RadToDeg;
        var heading = Rotations.Look(Style.Direction) * Rotations.Euler(0, 0, Rng.Range(0f, 360))
            * Rotations.Euler(stray, 0);
        var flight = (rotation * heading).Rotate(Vector3.UnitZ);
        particles.Add(new Particle
        {
            Position = origin + rotation.Rotate(Style.Offset + Rng.InsideSphere * Style.Volume),
            Velocity = flight.WithY(flight.Y * (1 - Style.Flatten)).Normalized() * Style.Speed.Draw(),
            Floor = origin.Y - Style.FloorDepth,
            Life = Style.Life.Draw(),
            Size = Style.Size.Draw(),
            Roll = Style.Roll.Draw(),
            Spin = Style.Spin.Draw(),
            Brightness = Style.Brightness.Draw(),
            BirthFrame = Clock.Frame,
        });
    }

    void Advance(float seconds)
    {
        var all = CollectionsMarshal.AsSpan(particles);
        var slowing = MathF.Exp(-Style.Drag * seconds);
        var alive = 0;
        foreach (ref var particle in all)
        {
            // A flash shorter than a slow frame must still be drawn once.
            if (particle.BirthFrame != Clock.Frame)
                particle.Fly(seconds, Style.Gravity, slowing);
            if (particle.Age < particle.Life)
                all[alive++] = particle;
        }
        CollectionsMarshal.SetCount(particles, alive);
    }

    (Vector3 Right, Vector3 Up) Axes(in Particle particle, in View view)
    {
        if (Style.Facing == ParticleFacing.Flight && particle.Velocity != Vector3.Zero)
        {
            var along = particle.Velocity.Normalized();
            return (Vector3.Cross(along, view.Forward).Normalized(), along);
        }
        var (right, up) =
            Style.Facing == ParticleFacing.Ground ? (Vector3.UnitX, Vector3.UnitZ) : (view.Right, view.Up);
        var (sin, cos) = MathF.SinCos(particle.Roll * Maths.DegToRad);
        return (right * cos + up * sin, up * cos - right * sin);
    }

    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Floor;
        public float Age;
        public float Life;
        public float Size;
        public float Roll;
        public float Spin;
        public float Brightness;
        public int BirthFrame;

        public void Fly(float seconds, float gravity, float slowing)
        {
            Age += seconds;
            Roll += Spin * seconds;
            Velocity = (Velocity - Vector3.UnitY * gravity * seconds) * slowing;
            Position += Velocity * seconds;
            if (Position.Y <= Floor)
                (Position.Y, Velocity, Spin) = (Floor, Vector3.Zero, 0);
        }
    }
}
