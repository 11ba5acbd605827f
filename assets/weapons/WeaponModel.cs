/*
 * Turns a name, a family and a design into the record that the game reads: prefab, icon, effects,
 * sounds and handling. The design runs on a Gun when it is first needed, and the Gun and its two
 * meshes are then kept and shared by later calls to Build. CreateItem already needs the Gun, to
 * choose the sounds and the shell, but leaves meshes, animation clips and the picture to
 * callbacks.
 */
using Kestrane.Assets.Figures;
using Kestrane.Assets.Sounds;

namespace Kestrane.Assets.Weapons;

/// <summary>Turns one design into all that the game needs of a weapon.</summary>
public sealed class WeaponModel(string name, Family family, Action<Gun> design)
{
    const int IconWidth = 512;
    const int IconHeight = 192;
    const float BurstTail = 0.15f;
    const float FullTail = 0.9f;

    // A box's picture may build the weapon on another thread while the weapon screen builds it on the frame's.
    readonly object modelling = new();
    Gun? gun;
    Mesh? body;
    Mesh? magazine;

    /// <summary>
    /// Checked once without the lock, for speed, and again by ??= inside it, so that two threads do
    /// not both run the design. If the design throws, nothing is stored and the next call tries
    /// again.
    /// </summary>
    Gun Gun
    {
        get
        {
            if (gun is { } made)
                return made;
            lock (modelling)
                return gun ??= new Gun().With(design);
        }
    }

    Mesh Body => Once(ref body, () => Gun.Body);

    Mesh Magazine => Once(ref magazine, () => Gun.Magazine);

    bool IsShotgun => family == Family.Shotgun;

    float Loudness => SoundLevels.Shot(family, Gun.Suppressed);

    /// <summary>
    /// Decides the reload sound, the magazine's node and the handling together, from whether the
    /// design put any shape into the magazine.
    /// </summary>
    bool HasMagazine => Gun.Magazine.TriangleCount > 0;

    public WeaponDataItem CreateItem(int dataId) => new(() => FigureClips.For(Handling()))
    {
        icon = Icon(),
        prefab = Build,
        shot1 = () => MuzzleEffects.Flash(family.Weight, Gun.Suppressed, IsShotgun),
        shot2 = () => MuzzleEffects.Flash(family.Weight * 0.6f, Gun.Suppressed, IsShotgun),
        shell = Gun.KeepsShells ? null : () => MuzzleEffects.Shell(IsShotgun),
        shotSound = WeaponSounds.Shot(family.Weight, Gun.Suppressed, FullTail, dataId, Loudness),
        shortShotSound = WeaponSounds.Shot(family.Weight, Gun.Suppressed, BurstTail, dataId, Loudness),
        reloadSound = HasMagazine ? WeaponSounds.MagazineReload : WeaponSounds.LooseReload,
        pistolShotAnim = family == Family.HandCannon ? FigureGraph.HeavyPistol : FigureGraph.LightPistol,
    };

    Mesh Once(ref Mesh? mesh, Func<MeshBuilder> part)
    {
        if (mesh is { } built)
            return built;
        // The part reads Gun, which may take the same lock again; a C# lock lets its own thread
        // back in.
        lock (modelling)
            return mesh ??= part().Build();
    }

    Node Build()
    {
        var model = MeshRenderer.NodeOf(name, Body).With(
            new Node(Arms.ShotBoneName) { LocalPosition = new(0, Gun.Bore, Gun.Front) },
            new Node(Arms.ShellBoneName) { LocalPosition = new(0.03f, Gun.Bore, 0.1f) },
            new Node(Arms.UnderbarrelBoneName) { LocalPosition = new(0, Gun.Bore / 2, Gun.Foregrip.Z + 0.15f) });
        return HasMagazine ? model.With(MeshRenderer.NodeOf(Arms.MagazineName, Magazine)) : model;
    }

    Handling Handling() => new(Gun.Foregrip, Gun.Feed, family.RoundSeconds, family.Kick)
    {
        HasMagazine = HasMagazine,
        Pumps = Gun.Pumps,
        Heavy = family == Family.MachineGun,
    };

    Sprite Icon()
    {
        var picture = new ModelPicture(Build, IconWidth, IconHeight) { Yaw = 264, Pitch = 7 };
        // A third of the picture's pixels gives a sprite of about 171 by 64. The name is part of
        // the cache key, so two weapons must not share one.
        return Sprite.FromTexture(new Vector2(IconWidth, IconHeight) / 3, () => picture.Cached($"Weapon/{name}"));
    }
}
