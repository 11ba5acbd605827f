namespace Kestrane.Assets;

/// <summary>The pieces that effects are assembled from.</summary>
static class EffectParts
{
    /// <summary>Particles and a sound that start together.</summary>
    public static RunItAll Composite(string name, AudioClip? sound, params ReadOnlySpan<ParticleStyle> styles)
    {
        var node = ParticleEmitter.Compose(name, styles).Node;
        return node.Add(new RunItAll { audioSource = node.Add(Speaker(sound)) });
    }

    /// <summary>Frees the effect as soon as its last particle and its sound are over.</summary>
    public static SimpleRunnable Once(this RunItAll effect)
    {
        var particles = effect.Node.AllInTree<ParticleEmitter>()
            .Max(each => each.Style.Life.Max + (each.Style.Rate > 0 ? each.Style.Duration : 0));
        var seconds = Math.Max(particles, effect.audioSource?.Clip?.Length ?? 0);
        return effect.Node.Add(new SimpleRunnable { runIt = effect, destroyAfter = seconds });
    }

    public static RunItAll WithShockWave(this RunItAll effect, Color color, float radius)
    {
        const float seconds = 0.3f;
        var material = Material.Additive(color, EffectSprites.Ring);
        var node = new Node("Wave") { LocalPosition = Vector3.UnitY * 0.12f }.SetParent(effect);
        node.Add(new HeatWave
        {
            Speed = radius / seconds,
            LifeTime = seconds,
            material1 = material,
            material2 = Material.Additive(color.WithAlpha(0.1f)),
            rend = node.Add(new MeshRenderer(Mesh.GroundQuad(2, 2), material)),
        });
        return effect;
    }

    /// <summary>A soft spot of light that faces the camera.</summary>
    public static Node Halo(Vector3 place, float size, Color color) =>
        new Node("Glow") { LocalPosition = place }
            .Add(new Billboard { Size = new Vector2(size), Material = Material.Additive(color, EffectSprites.Halo) });

    public static AudioSource Speaker(AudioClip? clip) =>
        new() { Clip = clip, Positional = true, PitchVariation = 0.05f };

    /// <summary>Makes a node sound whenever it appears.</summary>
    public static Node Sounding(this Node node, AudioClip clip, bool loop = false)
    {
        var speaker = Speaker(clip);
        (speaker.PlayOnEnable, speaker.Loop) = (true, loop);
        return node.Add(speaker);
    }

    /// <summary>Gives a node particles that run for as long as it is shown.</summary>
    public static Node Emitting(this Node node, params ReadOnlySpan<ParticleStyle> styles)
    {
        foreach (var style in styles)
            node.Add(new ParticleEmitter(style) { AutoPlay = true });
        return node;
    }
}
