/*
 * Describes five explosions as lists of particle styles. A blast passes its key, clip and styles
 * to Composite, adds a ring with WithShockWave and ends with Once, which measures the emitters and
 * the clip to decide when the effect is freed. Four of the blasts open with Core, which supplies
 * light, stain and ground dust scaled to a radius, and then add what sets them apart. Stun lists
 * its own parts instead.
 */
using static Kestrane.Assets.EffectParts;
using static Kestrane.Assets.ParticleStyles;

namespace Kestrane.Assets;

/// <summary>The explosions. Each one's shock wave ends about where its weapon stops hurting.</summary>
static class Blasts
{
    static readonly Color soot = Color.Hex(0x57524F, 0.7f);
    static readonly Color earth = Color.Hex(0x54432F);
    static readonly Color dust = Color.Hex(0xB8A78C, 0.6f);
    static readonly Color heat = Color.Hex(0xFFD9A0, 0.8f);
    /// <summary>
    /// Some parts scale this height: Core's glow sits at 1.5 times it, 1.05, and the rocket's
    /// flames at a third, about 0.23. Changing it moves parts in all five blasts.
    /// </summary>
    static readonly Vector3 waistHigh = new(0, 0.7f, 0);

    /// <summary>A round fireball in a spray of fragments.</summary>
    public static SimpleRunnable Grenade() => Composite(
        PoolKeys.Grenade,
        EffectSounds.Grenade,
        [
            .. Core(radius: 3),
            Smoke(soot, 9, 2.8f) with { Offset = waistHigh },
            Fireball(15, 2.3f),
            Sparks(FireLight, 34, 15),
            Debris(earth, 18, 9),
        ]).WithShockWave(heat, 3).Once();

    /// <summary>A flat, sharp crack with more sparks than fire.</summary>
    public static SimpleRunnable Underbarrel() => Composite(
        PoolKeys.Underbarrel,
        EffectSounds.Underbarrel,
        [
            .. Core(radius: 2.3f),
            Smoke(Color.Hex(0x8E8B88, 0.8f), 7, 2.2f) with { Life = (1, 1.7f), Offset = waistHigh },
            Fireball(8, 1.8f) with { Life = (0.3f, 0.55f) },
            Sparks(Color.Hex(0xFFD45A), 60, 16) with { Cone = 88, Gravity = 5 },
        ]).WithShockWave(heat, 2.5f).Once();

    /// <summary>A tall, rolling fireball that leaves embers and black smoke.</summary>
    public static SimpleRunnable Rocket() => Composite(
        PoolKeys.Rpg,
        EffectSounds.Rocket,
        [
            .. Core(radius: 3.4f),
            Smoke(soot.Shade(0.7f), 11, 3.3f) with { Life = (2, 3), Cone = 35, Gravity = -2.4f, Offset = waistHigh },
            Fireball(18, 2.8f) with { Life = (0.55f, 1.1f), Cone = 60, Gravity = -13 },
            Flames(22, 0.7f) with { Duration = 1.8f, Volume = new Vector3(1.1f, 0, 1.1f), Offset = waistHigh / 3 },
            Sparks(FireLight, 40, 12) with { Life = (0.7f, 1.5f), Cone = 55, FloorDepth = 0, Stretch = 3 },
        ]).WithShockWave(heat, 3.2f).Once();

    /// <summary>A fountain of earth.</summary>
    public static SimpleRunnable Mortar() => Composite(
        PoolKeys.MortarFire,
        EffectSounds.Mortar,
        [
            .. Core(radius: 4),
            Smoke(Color.Hex(0x6B5A45, 0.95f), 20, 2.4f) with { Speed = (3, 17), Cone = 17, Gravity = 2, Drag = 2.6f },
            Fireball(14, 3) with { Life = (0.3f, 0.6f) },
            Debris(earth, 60, 14) with { Cone = 32, Life = (1.9f, 2.8f), Size = (0.12f, 0.34f) },
            Sparks(FireLight, 30, 22) with { Cone = 35 },
        ]).WithShockWave(heat, 4.2f).Once();

    /// <summary>A cold, blinding star without fire.</summary>
    public static SimpleRunnable Stun()
    {
        // This blast leaves out Core, which would bring warm light, dust and a dark stain. The one
        // ice colour feeds glow, ground light, pulse, sparks and shock wave, so a new tint is a
        // single edit.
        var ice = Color.Hex(0xBFE0FF);
        return Composite(
            PoolKeys.Stun,
            EffectSounds.Stun,
            Flash(Color.White, 7, 0.35f) with { Offset = waistHigh, Spin = 40 },
            Glow(ice.WithAlpha(0.6f), 7, 0.55f) with { Offset = waistHigh },
            GroundLight(ice.WithAlpha(0.6f), 9, 0.8f),
            Pulse(ice.WithAlpha(0.7f), 3.5f, 0.9f),
            Sparks(ice, 46, 11) with { Gravity = 2, Drag = 3, Life = (0.5f, 1.2f), Stretch = 3, Offset = waistHigh },
            Smoke(Color.Hex(0xF0F3F6, 0.55f), 5, 1.4f) with { Offset = waistHigh }).WithShockWave(ice, 3.5f).Once();
    }

    /// <summary>
    /// Sizes and dust speeds are multiples of the radius: Core(3) passes 5.1 to the flash, 7.8 to
    /// the ground light and 3.75 to the stain, and its dust leaves at 6.6 to 9. The shock wave's
    /// radius is a separate argument of WithShockWave, so a blast that grows needs both numbers
    /// changed; the rocket has 3.4 here and 3.2 there.
    /// </summary>
    static ParticleStyle[] Core(float radius) =>
    [
        Flash(Color.Hex(0xFFE9B8), radius * 1.7f) with { Offset = waistHigh },
        Glow(Color.Hex(0xFFE07A), radius, 0.5f) with { Offset = waistHigh * 1.5f },
        GroundLight(FireLight, radius * 2.6f, 0.5f),
        Stain(Color.Hex(0x14110F, 0.75f), radius * 1.25f, 7),
        Smoke(dust, 12, radius * 0.5f) with
        {
            Cone = 90,
            Flatten = 0.9f,
            Speed = (radius * 2.2f, radius * 3),
            Drag = 3.6f,
            Gravity = -0.3f,
            Life = (0.9f, 1.5f),
        },
    ];
}
