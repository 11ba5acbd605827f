/*
 * Builds the particle descriptions that effects start from. Flash, Sparks, Debris, Smoke and
 * Flames are written out in full; the rest copy one of these and replace a few properties. A
 * change to Flash therefore also reaches Glow, GroundLight, Pulse and Stain, and a change to Smoke
 * reaches Fireball. Every call returns a new style, while the curves and queue numbers are shared.
 */
namespace Kestrane.Assets;

/// <summary>The kinds of particle that effects are mixed from; each effect adjusts them with <c>with</c>.</summary>
public static class ParticleStyles
{
    public static readonly Color FireLight = Color.Hex(0xFF9A38);

    // Stains lie under the light on the ground, smoke over both, and fire shines through smoke.
    const int StainQueue = -2;
    const int GroundLightQueue = -1;
    const int SmokeQueue = 10;
    const int FireQueue = 11;
    const int LightQueue = 12;

    /// <summary>
    /// Lifts flat pictures a little, so that they do not lie at the same depth as the ground.
    /// </summary>
    static readonly Vector3 aboveGround = new(0, 0.05f, 0);
    static readonly KeyCurve fadeOut = KeyCurve.Linear((0, 1), (1, 0));
    /// <summary>
    /// The fall takes the last 35% of the life and is half done at 0.825. Used on size instead of
    /// alpha, it makes particles shrink away.
    /// </summary>
    static readonly KeyCurve fadeLate = KeyCurve.Linear((0.65f, 1), (1, 0));
    /// <summary>
    /// Gains 0.4 in the first 15% of the life and another 0.4 over the rest, so a puff of size 2
    /// goes from 0.7 to 1.5 and ends at 2.3.
    /// </summary>
    static readonly KeyCurve burstOpen = KeyCurve.Linear((0, 0.35f), (0.15f, 0.75f), (1, 1.15f));

    /// <summary>
    /// Zero at both ends, so a particle neither pops into view nor cuts off.
    /// </summary>
    public static KeyCurve InAndOut { get; } = KeyCurve.Eased((0, 0), (0.15f, 1), (0.6f, 0.9f), (1, 0));

    public static ParticleStyle Flash(Color color, float size, float seconds = 0.14f) => new()
    {
        Material = Material.Additive(color, EffectSprites.Star, LightQueue),
        Burst = 1,
        Life = seconds,
        Size = size,
        AlphaOverLife = fadeOut,
    };

    public static ParticleStyle Glow(Color color, float size, float seconds) =>
        Flash(color, size, seconds) with { Material = Material.Additive(color, EffectSprites.Glow, LightQueue) };

    /// <summary>The light that something bright throws on the ground.</summary>
    public static ParticleStyle GroundLight(Color color, float size, float seconds) => Flash(color, size, seconds) with
    {
        Material = Material.Additive(color, EffectSprites.Glow, GroundLightQueue),
        Facing = ParticleFacing.Ground,
        Offset = aboveGround,
    };

    /// <summary>A ring on the ground that grows to the radius.</summary>
    public static ParticleStyle Pulse(Color color, float radius, float seconds) =>
        GroundLight(color, radius * 2, seconds) with
        {
            Material = Material.Unlit(color, EffectSprites.Ring, GroundLightQueue),
            SizeOverLife = KeyCurve.Linear((0, 0.05f), (0.35f, 0.7f), (0.7f, 0.96f), (1, 1)),
            AlphaOverLife = fadeLate,
        };

    /// <summary>
    /// Unlit instead of additive, because added light could not darken the ground. The facing and
    /// the lift come from GroundLight.
    /// </summary>
    public static ParticleStyle Stain(Color color, float size, float seconds) => GroundLight(color, size, seconds) with
    {
        Material = Material.Unlit(color, EffectSprites.Blot, StainQueue),
        AlphaOverLife = fadeLate,
    };

    /// <summary>
    /// The material is white so that Colors alone sets the tint, from near white to the given
    /// colour. A speed of 10 gives sparks between 4 and 10.
    /// </summary>
    public static ParticleStyle Sparks(Color color, int count, float speed) => new()
    {
        Material = Material.Unlit(Color.White, EffectSprites.Drop, LightQueue),
        Burst = count,
        Life = (0.3f, 0.75f),
        Speed = (speed * 0.4f, speed),
        Size = (0.04f, 0.075f),
        Cone = 80,
        Gravity = 9,
        Drag = 1.5f,
        Facing = ParticleFacing.Flight,
        Stretch = 7,
        Colors = [Color.Hex(0xFFFBE8), color, color],
        SizeOverLife = fadeLate,
    };

    /// <summary>
    /// The chips share one colour, so the brightness range is what tells them apart. They shrink at
    /// the end instead of fading.
    /// </summary>
    public static ParticleStyle Debris(Color color, int count, float speed) => new()
    {
        Material = Material.Unlit(color, EffectSprites.Chip, FireQueue),
        Burst = count,
        Life = (1.3f, 2.2f),
        Speed = (speed * 0.4f, speed),
        Size = (0.08f, 0.22f),
        Spin = (-500, 500),
        Cone = 50,
        Offset = Vector3.UnitY * 0.2f,
        Gravity = 16,
        FloorDepth = 0,
        Brightness = (0.6f, 1.3f),
        SizeOverLife = fadeLate,
    };

    /// <summary>
    /// Speed scales with size, so a large cloud spreads in proportion: size 2 gives puffs of 1.4 to
    /// 2 moving at 0.8 to 2.8. The negative gravity makes them rise.
    /// </summary>
    public static ParticleStyle Smoke(Color color, int count, float size) => new()
    {
        Material = Material.Unlit(color, EffectSprites.Puff, SmokeQueue),
        Burst = count,
        Life = (1.4f, 2.4f),
        Size = (size * 0.7f, size),
        Speed = (size * 0.4f, size * 1.4f),
        Roll = (-50, 50),
        Spin = (-14, 14),
        Cone = 70,
        Gravity = -1.2f,
        Drag = 2,
        Brightness = (0.85f, 1.1f),
        SizeOverLife = burstOpen,
        AlphaOverLife = InAndOut,
    };

    /// <summary>
    /// Keeps the roll, spin and opening curve of Smoke. The fast start is soon stopped by the high
    /// drag, and the colours run from pale yellow to soot. Size 2 starts 0.5 above the origin.
    /// </summary>
    public static ParticleStyle Fireball(int count, float size) => Smoke(Color.White, count, size) with
    {
        Material = Material.Unlit(Color.White, EffectSprites.Puff, FireQueue),
        Life = (0.35f, 0.75f),
        Speed = (size, size * 4),
        Cone = 85,
        Offset = Vector3.UnitY * size / 4,
        Gravity = -5,
        Drag = 5.5f,
        Brightness = (0.95f, 1.15f),
        Colors =
            [Color.Hex(0xFFF3C4), Color.Hex(0xFFAE3A), Color.Hex(0xF7761C), Color.Hex(0xA8351A), Color.Hex(0x332C2A)],
        AlphaOverLife = fadeLate,
    };

    /// <summary>
    /// Sets a rate where the other styles set a burst, so flames keep coming instead of appearing
    /// at once.
    /// </summary>
    public static ParticleStyle Flames(float rate, float size) => new()
    {
        Material = Material.Unlit(Color.White, EffectSprites.Flame, FireQueue),
        Rate = rate,
        Life = (0.5f, 0.85f),
        Size = (size * 0.6f, size),
        Speed = (0.2f, 0.6f),
        Roll = (-10, 10),
        Stretch = 1.6f,
        Gravity = -1.8f,
        Colors = [Color.Hex(0xFFE68A), Color.Hex(0xFFA428), Color.Hex(0xF56A18), Color.Hex(0xB82E12)],
        SizeOverLife = KeyCurve.Linear((0, 0.55f), (0.25f, 1), (1, 0.3f)),
        AlphaOverLife = InAndOut,
    };

    /// <summary>
    /// Drops the near-white start of Sparks, which would look hot, and shortens the stretch from 7
    /// to 2.2.
    /// </summary>
    public static ParticleStyle Droplets(Color color, int count, float speed) => Sparks(color, count, speed) with
    {
        Colors = [color, color.Shade(0.7f)],
        Stretch = 2.2f,
    };
}
