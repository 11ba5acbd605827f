/*
 * Lists the weapon models, pairing a name and a Family with a function that builds the shape by
 * chaining calls on a Gun. A chain mostly reads from the hand to the muzzle: parts such as
 * Handguard, Barrel and Brake start at Front and move it on, while GasTube, ForeEnd, Pump,
 * FrontSight and Bipod place themselves by Front and leave it alone. The order of calls is
 * therefore part of the design, and swapping two of them can move a part or the muzzle. Family
 * sets how the weapon fires and Finish supplies the colours.
 */
using static Kestrane.Assets.Weapons.Family;
using static Kestrane.Assets.Weapons.Finish;

namespace Kestrane.Assets.Weapons;

/// <summary>The design of every weapon model, in the order of the design data's <c>dataId</c>.</summary>
public static class Armoury
{
    /// <summary>
    /// Position matters, so inserting, removing or sorting entries shifts the later ones against
    /// the design data. The entries are not grouped strictly by Family: Warlord, a Rifle, follows
    /// the machine guns, and Shadow, a SubmachineGun, comes last. In Patrol, the front sight stands
    /// on the first barrel of 0.05, then a barrel of 0.1 and a flash hider of 0.05 put the muzzle
    /// 0.2 beyond the handguard. Salamander takes 0.3 off Front after its shroud, so that the pump
    /// and barrel start again where the shroud began.
    /// </summary>
    public static IReadOnlyList<WeaponModel> Models { get; } =
    [
        new("Whisper", Marksman, g => g
            .Receiver(Black).Grip(Black).SkeletonStock(Black).BoxMagazine(Blued, 0.1f).Handguard(Black, 0.12f)
            .Suppressor(Blued, 0.28f).Scope(Black, 0.19f)),
        new("Raven", Marksman, g => g
            .RifleStock(Walnut, 0.44f).Bolt().Barrel(Blued, 0.34f).FrontSight().Scope(Black, 0.33f)),
        new("Gyrfalcon", Marksman, g => g
            .Receiver(Blued, 0.2f, 0.07f).ThumbholeStock(Wood).BoxMagazine(Black, 0.1f, 0.02f).Handguard(Wood, 0.22f)
            .GasTube(0.08f).Barrel(Blued, 0.28f).FrontSight().FlashHider(Black).Scope(Grey, 0.24f)),
        new("Owlet", Marksman, g => g
            .Receiver(Sage).Grip(Black).SolidStock(Sage).BoxMagazine(Black, 0.1f).Handguard(Sage, 0.17f)
            .Suppressor(Black, 0.33f, 0.038f).Scope(Black, 0.26f, 0.029f)),
        new("Eagle", Marksman, g => g
            .RifleStock(Olive, 0.42f).Bolt().BoxMagazine(Black, 0.07f).Bipod().Barrel(Black, 0.28f, 0.015f)
            .Brake(Black, 0.034f).Scope(Black, 0.29f, 0.02f)),
        new("Bison", HeavyRifle, g => g
            .Receiver(Sand, 0.24f, 0.095f).Grip(Black).PrecisionStock(Sand)
            .BoxMagazine(Black, 0.13f, depth: 0.1f, at: 0.145f).Handguard(Sand, 0.24f).Bipod()
            .Barrel(Black, 0.32f, 0.019f).Brake(Sand, 0.056f).Rail(-0.03f, 0.4f).Scope(Black, 0.32f, 0.023f)),
        new("Harpy", Marksman, g => g
            .Bullpup(Snow, 0.34f).BoxMagazine(Grey, 0.12f, at: -0.13f).Trim(Grey, -0.05f, 0.3f)
            .Barrel(Grey, 0.28f, 0.016f).Brake(Snow, 0.036f).Rail(-0.08f, 0.28f).Scope(Grey, 0.32f, 0.024f)),
        new("Decoy", Marksman, g => g
            .RifleStock(Birch, 0.36f).Bolt().Barrel(Blued, 0.28f, 0.01f).FrontSight().Scope(Bronze, 0.22f, 0.013f)),
        new("Polestar", Marksman, g => g
            .Receiver(Silver).Grip(Blued).PrecisionStock(Ice).Bolt().BoxMagazine(Ice, 0.09f).Handguard(Ice, 0.22f)
            .Shroud(Silver, 0.18f, 0.018f).Suppressor(Ice, 0.2f).Scope(Silver, 0.31f, 0.021f)),

        new("Frontier", Rifle, g => g
            .Receiver(Blued).Grip(Walnut).SolidStock(Wood).BoxMagazine(Black, 0.2f, 0.08f).Handguard(Wood, 0.17f)
            .GasTube(0.08f).Barrel(Blued, 0.18f).FrontSight().FlashHider(Blued, 0.015f).RearSight()),
        new("Patrol", Rifle, g => g
            .Receiver(Black).Grip(Black).SolidStock(Black).BoxMagazine(Grey, 0.15f).CarryHandle(Black)
            .Handguard(Blued, 0.24f).Barrel(Black, 0.05f).FrontSight().Barrel(Black, 0.1f).FlashHider(Black)),
        new("Flint", BattleRifle, g => g
            .Receiver(Blued, 0.2f, 0.088f).Grip(Black).SolidStock(Walnut)
            .BoxMagazine(Black, 0.125f, depth: 0.085f, at: 0.135f).Handguard(Walnut, 0.25f)
            .Barrel(Blued, 0.13f, 0.015f).FrontSight().FlashHider(Black, 0.02f).RearSight()),
        new("Whirlpool", Rifle, g => g
            .Receiver(Black).Grip(Black).WireStock(Grey).BoxMagazine(Blued, 0.14f, 0.025f).Handguard(Black, 0.11f)
            .Suppressor(Blued, 0.26f).FrontSight().RearSight()),
        new("Blizzard", Rifle, g => g
            .Receiver(Snow).Grip(Grey).SlidingStock(Snow).BoxMagazine(Grey, 0.17f, 0.035f).Handguard(Snow, 0.23f)
            .VerticalGrip(Grey).Rail(-0.03f, 0.39f).Barrel(Black, 0.1f).Brake(Grey, 0.03f).Holographic()),
        new("Nugget", Rifle, g => g
            .Receiver(Gold).Grip(Black).SolidStock(Black).BoxMagazine(Gold, 0.19f, 0.07f).Handguard(Black, 0.2f)
            .Trim(Gold, 0.19f, 0.36f, 0.07f).Trim(Gold, -0.27f, -0.1f, 0.07f).Barrel(Gold, 0.14f).FrontSight()
            .FlashHider(Gold).RedDot()),

        new("Hammer", MachineGun, g => g
            .Receiver(Blued, 0.21f, 0.09f).Grip(Walnut).SolidStock(Wood).Drum(Black, 0.08f).Handguard(Wood, 0.17f)
            .GasTube(0.18f, 0.062f).Barrel(Blued, 0.22f, 0.016f).Bipod().Barrel(Blued, 0.08f, 0.016f).FrontSight()
            .RearSight()),
        new("Reaper", MachineGun, g => g
            .Receiver(Black, 0.19f).Grip(Black).SolidStock(Walnut).BoxMagazine(Wood, 0.25f, 0.12f)
            .Handguard(Walnut, 0.19f).GasTube(0.1f).Barrel(Black, 0.3f, 0.015f).Bipod().Barrel(Black, 0.06f)
            .FrontSight().FlashHider(Black).RearSight()),
        new("Bastion", MachineGun, g => g
            .Receiver(Blued, 0.3f, 0.09f).Grip(Black).SkeletonStock(Wood).BeltBox(Olive, 0.13f)
            .CarryHandle(Black, 0.17f, 0.3f).ForeEnd(Black, 0.1f).GasTube(0.24f, 0.06f).Barrel(Blued, 0.28f, 0.017f)
            .Bipod().Barrel(Blued, 0.1f).FrontSight().FlashHider(Black, 0.02f)),
        new("Squall", MachineGun, g => g
            .Receiver(Sand, 0.23f, 0.095f).Grip(Black).SlidingStock(Sand).BeltBox(Olive.Shade(1.2f), 0.11f, 0.028f)
            .Handguard(Sand, 0.16f).VerticalGrip(Black).Rail(-0.03f, 0.2f).Barrel(Black, 0.11f, 0.016f).FrontSight()
            .FlashHider(Black, 0.021f)),
        new("Mammoth", MachineGun, g => g
            .Receiver(Black, 0.27f, 0.105f).Grip(Black).PrecisionStock(Black).BeltBox(Blued, 0.16f)
            .Shroud(Blued, 0.36f, 0.037f).Bipod().Barrel(Black, 0.06f, 0.019f).Brake(Black, 0.048f)
            .Scope(Grey, 0.16f, 0.021f)),
        new("Dragon", MachineGun, g => g
            .Receiver(Crimson, 0.24f, 0.105f).Grip(Black).SolidStock(Crimson).Drum(Bronze, 0.075f, -0.045f)
            .Drum(Bronze, 0.075f, 0.045f).CarryHandle(Bronze).Trim(Bronze, -0.04f, 0.1f)
            .Shroud(Crimson, 0.16f, 0.043f).Cluster(Bronze, 0.33f, 3)),

        new("Warlord", Rifle, g => g
            .Receiver(Olive).Grip(Black).SkeletonStock(Olive).BoxMagazine(Black, 0.22f, 0.06f).Handguard(Olive, 0.21f)
            .Barrel(Black, 0.12f).FlashHider(Black).Rail(-0.03f, 0.3f).Scope(Black, 0.14f)),

        new("Siskin", Pistol, g => g
            .Slide(Blued, 0.15f).Grip(Black).Barrel(Silver, 0.006f, 0.01f)),
        new("Moth", Pistol, g => g
            .Slide(Grey, 0.13f).Grip(Black).Suppressor(Black, 0.14f, 0.018f)),
        new("Stub", HandCannon, g => g
            .BreakAction(Grey).Grip(Wood).ForeEnd(Wood, 0.09f).Cluster(Blued, 0.16f, 2)),
        new("Bear", HandCannon, g => g
            .Revolver(Silver).Grip(Walnut).Bar(Silver, 0.11f, 0.25f, 0.07f, 0.018f, 0.02f)
            .Barrel(Silver, 0.16f, 0.015f).Bar(Crimson, 0.245f, 0.265f, 0.11f, 0.008f, 0.014f)),

        new("Swift", SubmachineGun, g => g
            .Receiver(Grey, 0.17f, 0.07f).Grip(Black).WireStock(Grey).BoxMagazine(Blued, 0.2f, depth: 0.04f)
            .Shroud(Grey, 0.16f, 0.023f).FrontSight().Barrel(Black, 0.03f).RearSight()),
        new("Wasp", SubmachineGun, g => g
            .Receiver(Blued, 0.17f, 0.085f, -0.09f).Grip(Black).BoxMagazine(Grey, 0.2f, -0.025f, 0.034f, at: -0.002f)
            .ForeEnd(Black, 0.04f).FrontSight().Barrel(Black, 0.07f).RearSight()),
        new("Weasel", SubmachineGun, g => g
            .Receiver(Black, 0.17f, 0.072f).Grip(Black).SlidingStock(Black).BoxMagazine(Blued, 0.19f, 0.065f, 0.036f)
            .Handguard(Blued, 0.15f).Barrel(Black, 0.03f).FrontSight().FlashHider(Black, 0.014f).RedDot()),
        new("Hornet", SubmachineGun, g => g
            .Bullpup(Sand, 0.21f).LongMagazine(Bronze, -0.12f, 0.16f, 0.138f, 0.02f)
            .Plate(Sand, 0.05f, new(0.1f, 0.04f), new(0.19f, 0.04f), new(0.17f, -0.04f), new(0.12f, -0.07f),
                new(0, -0.07f), new(0, -0.045f), new(0.1f, -0.035f))
            .FlashHider(Black, 0.015f)),
        new("Viper", SubmachineGun, g => g
            .Receiver(Grey, 0.24f).Grip(Black).SkeletonStock(Grey)
            .Plate(Grey, 0.05f, new(0.08f, 0.05f), new(0.22f, 0.05f), new(0.18f, -0.06f), new(0.07f, -0.07f))
            .BoxMagazine(Black, 0.21f, -0.02f, 0.042f, 0.14f).ForeEnd(Black, 0.05f).Suppressor(Black, 0.2f)
            .Holographic()),
        new("Widow", SubmachineGun, g => g
            .Receiver(Black, 0.18f).Grip(Black).SkeletonStock(Black).Trim(Crimson, -0.05f, 0.16f)
            .LongMagazine(Crimson, 0.09f, 0.34f, 0.03f, 0.032f).Handguard(Black, 0.15f).Suppressor(Black, 0.16f)
            .Barrel(Crimson, 0.014f, 0.026f).RedDot()),
        new("Cricket", SubmachineGun, g => g
            .TubeReceiver(Olive).Grip(Black).WireStock(Olive).SideMagazine(Blued).Shroud(Olive, 0.12f, 0.024f)
            .Suppressor(Black, 0.17f, 0.018f).RearSight()),

        new("Draught", Rifle, g => g
            .Bullpup(Sand, 0.25f).BoxMagazine(Black, 0.17f, 0.04f, at: -0.14f).Rail(-0.04f, 0.2f).Barrel(Black, 0.08f)
            .FlashHider(Black).RedDot()),

        new("Boar", Shotgun, g => g
            .Receiver(Blued, 0.17f, 0.075f, 0).ShoulderStock(Wood).Pump(Wood, 0.36f).Barrel(Blued, 0.44f, 0.016f)),
        new("Doublet", Shotgun, g => g
            .BreakAction(Silver).ShoulderStock(Walnut).ForeEnd(Walnut, 0.24f).Cluster(Blued, 0.52f, 2)),
        new("Tusker", Shotgun, g => g
            .Receiver(Black, 0.19f, 0.075f, 0).ShoulderStock(Olive).ForeEnd(Olive, 0.27f)
            .Row(Sand, 0.21f, 0.43f, 3, 0.07f, 0.06f, 0.018f).Row(Sand, -0.28f, -0.11f, 2, 0.035f, 0.048f, 0.035f)
            .Row(Black, 0.19f, 0.7f, 9, 0.11f, 0.01f, 0.012f).Bar(Black, 0.19f, 0.7f, 0.118f, 0.012f, 0.005f)
            .Barrel(Black, 0.52f, 0.016f)),
        new("Breach", Shotgun, g => g
            .Receiver(Black, 0.17f, 0.078f).Grip(Black).Pump(Blued, 0.23f).Barrel(Black, 0.24f, 0.017f)
            .Brake(Grey, 0.036f).RearSight()),
        new("Rockfall", Shotgun, g => g
            .Receiver(Blued, 0.24f, 0.1f).Grip(Black).SolidStock(Blued).Drum(Black, 0.085f).Handguard(Blued, 0.16f)
            .CarryHandle(Black).FrontSight().Barrel(Black, 0.1f, 0.019f)),
        new("Cerberus", Shotgun, g => g
            .Bullpup(Grey, 0.28f).VerticalGrip(Black).Rail(-0.08f, 0.22f).Cluster(Black, 0.16f, 3).Holographic()),
        new("Salamander", Shotgun, g => g
            .Receiver(Black, 0.17f, 0.078f).Grip(Black).SlidingStock(Orange).ShellHolder()
            .Shroud(Orange, 0.3f, 0.024f).With(g => g.Front -= 0.3f).Pump(Black, 0.34f).Barrel(Black, 0.36f, 0.016f)
            .Brake(Orange, 0.034f).RedDot()),

        new("Shadow", SubmachineGun, g => g
            .Receiver(Black, 0.17f, 0.072f).Grip(Black).SkeletonStock(Blued).BoxMagazine(Black, 0.16f, 0.04f, 0.038f)
            .Handguard(Blued, 0.12f).Suppressor(Black, 0.19f, 0.031f).RearSight()),
    ];
}
