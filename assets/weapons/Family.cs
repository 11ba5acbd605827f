namespace Kestrane.Assets.Weapons;

/// <summary>How a kind of weapon fires.</summary>
/// <param name="Weight">From 0 to 1: the depth of its sound and the size of its flash.</param>
/// <param name="RoundSeconds">The time from one round to the next.</param>
/// <param name="Kick">The force of the recoil; 1 is a rifle's.</param>
public sealed record Family(float Weight, float RoundSeconds, float Kick)
{
    public static readonly Family Pistol = new(0.15f, 0.2f, 1);
    public static readonly Family HandCannon = new(0.65f, 0.4f, 3);
    public static readonly Family SubmachineGun = new(0.1f, 0.075f, 0.6f);
    public static readonly Family Rifle = new(0.4f, 0.105f, 1);
    public static readonly Family BattleRifle = new(0.55f, 0.13f, 1.3f);
    public static readonly Family MachineGun = new(0.6f, 0.09f, 1.1f);
    public static readonly Family Shotgun = new(0.85f, 0.55f, 3.2f);
    public static readonly Family Marksman = new(0.75f, 0.5f, 2.4f);
    public static readonly Family HeavyRifle = new(1, 0.7f, 4);
}
