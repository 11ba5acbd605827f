namespace QuorvelLib.Data;

/// <summary>The base of every shot's record.</summary>
public class ShotBaseAd : AbilityData;

/// <summary>A long burst that spends twice the rounds.</summary>
public sealed class BurstFireAd : ShotBaseAd
{
    public float xDmg;
    public float xAccuracy;
}

/// <summary>A carefully aimed shot.</summary>
public sealed class AimedShotAd : ShotBaseAd
{
    public float xDmg;
    public float xAccuracy;
}

/// <summary>A shotgun slug.</summary>
public sealed class JacanShotAd : ShotBaseAd
{
    public float xDmg;
    public int bonusArmorPenetration;
}

/// <summary>A load of heavy shot.</summary>
public sealed class BuckshotAd : ShotBaseAd
{
    public float xDmg;
    public int bonusArmorPenetration;
}

/// <summary>A shot that slows its target.</summary>
public sealed class FeetShotAd : ShotBaseAd
{
    public float xSpeed;
    public int duration;
}

/// <summary>Two rounds fired as one shot.</summary>
public sealed class DoubletShotAd : ShotBaseAd
{
    public float xDmg = 2;
}

/// <summary>A quick shot from the hip.</summary>
public sealed class OffhandShotAd : ShotBaseAd
{
    public float xDmg;
    public float xAccuracy;
}

/// <summary>A series of pistol shots.</summary>
public sealed class PistolShootingAd : ShotBaseAd
{
    public int shotsNum;
    public float xDmg;
}

/// <summary>A shot that makes its target bleed.</summary>
public sealed class AnatomicShotAd : ShotBaseAd
{
    public float dmgPercent;
    public int duration;
}
