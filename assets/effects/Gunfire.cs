/*
 * Makes the effects around a shot: the flying tracer, the blood of a hit and the launcher's
 * muzzle. Tracer returns a bullet whose node has a sound and a streak as its child. Blood and
 * LauncherShot list particle styles for Composite and finish with Once, which sets when they are
 * freed.
 */
using static Kestrane.Assets.EffectParts;
using static Kestrane.Assets.ParticleStyles;

namespace Kestrane.Assets;

/// <summary>Tracers, hits and the grenade launcher's muzzle.</summary>
static class Gunfire
{
    static readonly Color blood = Color.Hex(0xB3161B);

    /// <summary>
    /// Two cones meet base to base at z -0.1, making a short nose and a long tail that ends at -1.
    /// Recolor blends by -z, so the nose is pale and the tail's tip a faint orange.
    /// </summary>
    static readonly Mesh streak = new MeshBuilder()
        .Cone(new Vector3(0, 0, -0.1f), Vector3.Zero, 0.06f, sides: 5)
        .Cone(new Vector3(0, 0, -0.1f), new Vector3(0, 0, -1), 0.06f, sides: 5)
        .Build()
        .Recolor((point, _) => Color.Lerp(Color.Hex(0xFFFBE0), Color.Hex(0xFF9A28, 0.25f), -point.Z));

    public static Bullet Tracer()
    {
        var node = new Node(PoolKeys.Bullet).Sounding(EffectSounds.Whizz);
        var trail = MeshRenderer.NodeOf("Streak", streak, Material.Unlit(Color.White)).SetParent(node);
        node.Add(new TracerStreak { Streak = trail });
        return node.Add(new Bullet { speed = 42 });
    }

    /// <summary>The variants run from a narrow jet to a wide mist.</summary>
    public static SimpleRunnable Blood(int variant)
    {
        // The cone widens by 11 per variant, from 18 at variant 0 to 40 at variant 2.
        var spray = Droplets(blood, 14 + variant * 3, 8 - variant * 0.5f) with
        {
            Direction = Vector3.UnitZ,
            Cone = 18 + variant * 11,
            Size = (0.06f, 0.12f),
            Life = (0.3f, 0.6f),
        };
        var mist = Smoke(blood.WithAlpha(0.45f), 2 + variant, 0.5f) with
        {
            Direction = Vector3.UnitZ,
            Life = (0.25f, 0.5f),
            Speed = (0.5f, 4),
            Gravity = 2,
        };
        var impact = Flash(Color.Hex(0xFFD2A8), 1, 0.1f);
        // The variant must be a valid index in both lists. The spray's longest life of 0.6 seconds
        // outlasts the 0.22 second clip, so Once waits at least 0.6.
        return Composite(PoolKeys.Blood[variant], EffectSounds.Hits[variant], spray, mist, impact).Once();
    }

    public static SimpleRunnable LauncherShot() => Composite(
        PoolKeys.UnderbarrelShot,
        EffectSounds.Launcher,
        Flash(Color.Hex(0xFFD590), 1.1f, 0.1f) with { Offset = Vector3.UnitZ * 0.15f },
        Smoke(Color.Hex(0xD5D3CE, 0.6f), 6, 0.6f) with
        {
            Direction = Vector3.UnitZ,
            Cone = 14,
            Speed = (0.5f, 4),
            Drag = 4,
            Life = (0.5f, 1),
        },
        Sparks(FireLight, 7, 8) with { Direction = Vector3.UnitZ, Cone = 16, Life = (0.1f, 0.3f) }).Once();
}
