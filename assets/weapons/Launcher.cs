/*
 * Models the rocket launcher and its rocket, and assembles them into the node of a ready weapon.
 * Build hangs a muzzle flash, a backblast, a launch sound and the rocket from BuildRocket under
 * the tube, then gives those same objects to the RPG component, so what it plays is what sits in
 * the scene. Both meshes are lazy statics, built at first use and reused by later calls.
 */
using Kestrane.Assets.Sounds;
using static Kestrane.Assets.Weapons.Finish;

namespace Kestrane.Assets.Weapons;

/// <summary>The rocket launcher with its rocket.</summary>
public static class Launcher
{
    const float Axis = 0.11f;
    const float Mouth = 0.32f;
    const float Rear = -0.62f;

    static readonly Lazy<Mesh> Tube = new(() => new Gun()
        .Pipe(Olive, -0.45f, Mouth, 0.036f, Axis).Pipe(Wood, -0.34f, -0.06f, 0.047f, Axis)
        .Pipe(Black, Rear, -0.45f, 0.07f, Axis, endRadius: 0.036f).Pipe(Hole, Rear - 0.001f, Rear, 0.058f, Axis)
        .Pipe(Black, Mouth - 0.04f, Mouth, 0.042f, Axis).Bar(Black, -0.03f, 0.09f, 0.062f, 0.03f, 0.035f).Grip(Black)
        .Bar(Wood, 0.16f, 0.2f, 0.015f, 0.034f, 0.13f).Pipe(Black, 0, 0.12f, 0.02f, Axis + 0.045f, x: -0.05f)
        .Body.Build());

    /// <summary>
    /// Modelled about height 0 rather than Axis, so that Build can place it with one offset. Set at
    /// Mouth, its tail reaches back to 0.32 - 0.2 = 0.12 inside the tube, while the head, which
    /// widens to 0.062 against the tube's 0.036, begins outside at 0.36.
    /// </summary>
    static readonly Lazy<Mesh> Rocket = new(() => new Gun()
        .Pipe(Blued, -0.2f, 0.04f, 0.022f, 0).Pipe(Olive, 0.04f, 0.13f, 0.024f, 0, endRadius: 0.062f)
        .Pipe(Gold, 0.13f, 0.15f, 0.062f, 0).Pipe(Olive, 0.15f, 0.3f, 0.062f, 0, endRadius: 0.014f)
        .Pipe(Silver, 0.3f, 0.33f, 0.013f, 0).Body.Build());

    public static RPG Build()
    {
        var launcher = MeshRenderer.NodeOf("Launcher", Tube.Value);
        var (flash, backblast) = (MuzzleEffects.Flash(weight: 1, suppressed: false), MuzzleEffects.Backblast());
        var (rocket, audio) = (BuildRocket(), BodySounds.Source("LaunchAudio"));
        flash.Node.LocalPosition = rocket.Node.LocalPosition = new Vector3(0, Axis, Mouth);
        (backblast.Node.LocalPosition, backblast.Node.LocalRotation) = (new(0, Axis, Rear), Rotations.Euler(0, 180));
        audio.Clip = WeaponSounds.Launch;
        return launcher.With(flash, backblast, rocket, audio)
            .Add(new RPG { shotFx = flash, backFx = backblast, rocket = rocket, shotAudioSrc = audio });
    }

    static RocketFlying BuildRocket()
    {
        var (exhaust, motor) = (MuzzleEffects.Exhaust(), BodySounds.Source("MotorAudio"));
        // The tail ends at -0.2, so the flame starts 0.02 behind it.
        exhaust.Node.LocalPosition = new Vector3(0, 0, -0.22f);
        (motor.Clip, motor.Loop) = (WeaponSounds.RocketMotor, true);
        return MeshRenderer.NodeOf("Rocket", Rocket.Value).With(exhaust, motor).Add(new RocketFlying
        {
            speed = 26,
            curve = KeyCurve.Linear((0, 0.45f), (0.06f, 1)),
            rootFx = exhaust,
            audioSrc = motor,
        });
    }
}
