using Kestrane.Assets.Weapons;

namespace Kestrane.Assets.Sounds;

/// <summary>
/// The loudness plan: how loud each class of sound is, in decibels of full scale as <see cref="Loudness"/> measures
/// it, from the loudest. The steps are wide enough to hear, so that a blast stands out of a firefight and the
/// interface never covers it.
/// </summary>
public static class SoundLevels
{
    public const float Explosion = -9;
    public const float Heavy = -13;
    public const float Rifle = -17;
    public const float Pistol = -20;
    public const float Suppressed = -23;
    public const float Body = -26;
    public const float Interface = -35;

    /// <summary>Beds under the action, such as hisses, flames and breath, sit this far under their class.</summary>
    public const float Background = 10;

    /// <summary>A gun is heard by what it fires: pistol rounds, rifle rounds, or the heavy calibres.</summary>
    public static float Shot(Family family, bool suppressed) => suppressed ? Suppressed : family switch
    {
        _ when family == Family.Pistol || family == Family.HandCannon || family == Family.SubmachineGun => Pistol,
        _ when family == Family.Rifle || family == Family.BattleRifle => Rifle,
        _ => Heavy,
    };
}
