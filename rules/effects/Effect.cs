/*
 * Base of everything an EffectList holds: a type, a turn counter and two hooks. The list calls
 * Enable on adding, Tick once per pass and Disable on removal, and drops the effect when Alive
 * turns false after a tick. Subclasses put their work into the hooks.
 */
namespace QuorvelLib.Effects;

/// <summary>A buff or debuff on one character that counts down in turns. Clients pick icons by its type.</summary>
public class Effect(int duration, byte type)
{
    /// <summary>
    /// A marker, not a length: Tick compares for equality and leaves such effects alone, so they
    /// end only by removal.
    /// </summary>
    public const int infiniteDuration = 253;

    public const byte noname = 0;
    public const byte lieDown = 1;
    public const byte binoculars = 2;
    public const byte evasion = 3;
    public const byte incArmor = 4;
    public const byte assault = 5;
    public const byte masking = 6;
    public const byte silentStep = 7;
    public const byte sprint = 8;
    public const byte takePosition = 9;

    public const byte adrenalin = 50;
    public const byte testosteron = 51;
    public const byte maniac = 52;
    public const byte masochist = 53;
    public const byte courage = 54;
    public const byte hopeOfTheTeam = 55;
    public const byte shootingOnIntuition = 56;
    public const byte sharpEye = 57;
    public const byte thirstOfBlood = 58;
    public const byte preparation = 59;
    public const byte bunker = 60;
    public const byte coverMaster = 61;
    public const byte provocation = 62;
    public const byte knockdown = 99;

    /// <summary>
    /// IsDebuff tests only this bound, so a new buff needs a number below it and a new debuff one
    /// from it upwards.
    /// </summary>
    public const byte firstDebuff = 100;
    public const byte trap = 100;
    public const byte feetShot = 101;
    public const byte stunGrenade = 102;
    public const byte poison = 103;
    public const byte bleeding = 104;
    public const byte rustyShells = 105;
    public const byte marker = 106;

    public readonly byte type = type;

    /// <summary>Turns left.</summary>
    public int liveTimer = duration;

    public int duration { get; } = duration;

    public bool Alive => liveTimer > 0;

    public static bool IsDebuff(byte type) => type >= firstDebuff;

    public virtual void Tick()
    {
        if (duration != infiniteDuration)
            liveTimer--;
    }

    public virtual void Enable()
    {
    }

    public virtual void Disable()
    {
    }

    /// <summary>
    /// Also discards turns gained through AddLiveTime.
    /// </summary>
    public void ResetLiveTimer() => liveTimer = duration;

    public void AddLiveTime(int turns) => liveTimer += turns;
}
