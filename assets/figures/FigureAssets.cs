/*
 * Supplies figures to battles and menus. Register publishes one CharacterInstantiator, whose
 * factories call Model for a rig with ragdoll and animator, while Portrait photographs a Sitter,
 * which is posed once and has neither. Both paths end in Skin, which scales the rig and binds the
 * look's mesh to its bones.
 */
using Kestrane.Assets.Sounds;
using Kestrane.Assets.Weapons;

namespace Kestrane.Assets.Figures;

/// <summary>The character templates, their portraits, and the parts that a battle assembles bodies from.</summary>
public static class FigureAssets
{
    const int PortraitPixels = 512;

    static readonly Color GhostBlue = Color.Hex(0x3FB0FF, 0.9f);
    /// <summary>
    /// Built on first use and then shared by all figures. Lazy makes a second thread wait instead
    /// of building another.
    /// </summary>
    static readonly Lazy<AnimatorController> Unarmed = new(FigureClips.Unarmed);

    /// <summary>
    /// The templates follow the order of Cast.Characters, so the index of a template is the
    /// character id.
    /// </summary>
    static readonly CharacterInstantiator Instantiator = new()
    {
        characters = [.. Cast.Characters.Select(look => new Template<Node>(() => Model(look)))],
        rpg = Launcher.Build,
        unarmed = () => Unarmed.Value,
    };

    /// <summary>
    /// The ghost is built by a separate call to Model because it is not among the characters. The
    /// mask has one bit set: layer 3 would give 8.
    /// </summary>
    public static BodyAssembler.Parts BodyParts { get; } = new()
    {
        ghostPrefab = () => Model(Cast.Ghost),
        ghostMaterial = new() { Shading = Shading.Ghost, Color = GhostBlue, Silhouette = GhostBlue.WithAlpha(0.4f) },
        clothSoundPrefab = BodySounds.Cloth,
        weaponAudioSourcePrefab = () => BodySounds.Source("WeaponAudio"),
        footstepsAudioSourcePrefab = () => BodySounds.Source("FootAudio"),
        moveMask = 1 << MapShell.groundLayer,
    };

    public static void Register() => Resources.Register(CharacterInstantiator.ResourcePath, () => Instantiator);

    /// <summary>Models and animates the figures ahead of their first scene. Any thread may call it.</summary>
    public static void Prepare()
    {
        // Reading the values is what builds them, so the results can be discarded.
        _ = Unarmed.Value;
        foreach (var look in Cast.Characters.Prepend(Cast.Ghost))
            _ = look.Mesh;
    }

    /// <summary>The character's head and shoulders on a clear square.</summary>
    public static Sprite Portrait(Look look, int characterId)
    {
        // The frame is scaled by height to keep the head in place: at 1.06 the 1.3 becomes 1.378.
        var picture = new ModelPicture(() => Sitter(look), PortraitPixels, PortraitPixels)
        {
            Yaw = 200,
            Pitch = 2,
            FieldOfView = 20,
            Zoom = 1,
            Frame = new Bounds(new Vector3(-0.2f, 1.3f, 0) * look.Height,
                new Vector3(0.2f, 1.89f, 0.04f) * look.Height),
        };
        return Sprite.FromTexture(new Vector2(PortraitPixels / 4), () => picture.Cached($"Portrait/{characterId}"));
    }

    static Node Model(Look look)
    {
        // A new rig per call gives every figure its own bones, while the mesh is shared through
        // the look.
        var rig = new Rig();
        rig.AddRagdoll();
        return new Node("Figure").With(Skin(look, rig)).Add(new Animator());
    }

    /// <summary>The figure standing at ease, for a picture.</summary>
    public static Node Sitter(Look look)
    {
        var rig = new Rig();
        new Poser(rig).Apply(Stances.Unarmed);
        return Skin(look, rig);
    }

    static Node Skin(Look look, Rig rig)
    {
        rig.Root.LocalScale = new Vector3(look.Height);
        return rig.Root.Add(new MeshRenderer(look.Mesh) { Bones = rig.Bones });
    }
}
