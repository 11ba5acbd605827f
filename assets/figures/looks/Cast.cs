/*
 * Defines how every playable character looks, as chains of Anatomy and Gear calls over a few
 * shared colours and cloths. A chain begins with the head, then the uniform, then what is worn
 * over it, and the depths of the gear are chosen to clear the layers beneath. A plain colour
 * passed as cloth converts to a Cloth of one colour. The position in Characters is the character
 * id, so reordering that list changes who is who. Static initialisers run from top to bottom, so
 * the looks must stay above the list, or it would hold nulls.
 */
using static Kestrane.Engine.Color;

namespace Kestrane.Assets.Figures;

/// <summary>The looks of the mercenaries and of the planning ghost.</summary>
public static class Cast
{
    /// <summary>
    /// Skin tones are named because a look repeats its tone for face, fingers and forearms, which
    /// must match.
    /// </summary>
    static readonly Color Fair = Hex(0xDDA984);
    static readonly Color Tanned = Hex(0xD19C72);
    static readonly Color Dark = Hex(0x9A6644);
    static readonly Color BlackLeather = Hex(0x34322F);
    static readonly Color BrownLeather = Hex(0x5C4029);
    static readonly Color Gold = Hex(0xE0B445);

    /// <summary>
    /// Facets pick an entry at random, so listing the first colour twice gives it two chances in
    /// five, and the others one each. The first is also the main colour, used for plain parts.
    /// </summary>
    static readonly Cloth Woodland = Cloth.Camouflage(0x66733F, 0x66733F, 0x556236, 0x767E4C, 0x4B5433);
    /// <summary>
    /// No colour is repeated here, so each covers about a quarter of the facets.
    /// </summary>
    static readonly Cloth Moss = Cloth.Camouflage(0x4F6830, 0x617838, 0x3F562B, 0x757F44);
    static readonly Cloth Desert = Cloth.Camouflage(0xBCA577, 0xBCA577, 0xAA9062, 0xC6B48A, 0x94784F);

    /// <summary>
    /// The fingers are passed the same tone as the face, which makes the gloves fingerless.
    /// </summary>
    static readonly Look Scout = new(0.98f, 0.92f, t => t
        .Face(Fair, Hex(0x8A5F32)).FieldCap(Hex(0xB5A570)).Goggles(Hex(0xF0A53A)).Headset()
        .Shirt(Hex(0xB5A570)).Trousers(Hex(0x7E8A58)).Boots(Hex(0x7A5C3A)).Hands(BrownLeather, Fair)
        .Scarf(Hex(0x86AD58)).ChestRig(Hex(0x66784A)).Belt(BrownLeather, Hex(0x66784A)).Binoculars()
        .Radio(Hex(0x56633F), new(0.13f, 0.2f, 0.07f)));

    /// <summary>
    /// Skull without Face gives a mask with no eyes or hair, and the goggles cover the place where
    /// eyes would be.
    /// </summary>
    static readonly Look Saboteur = new(0.99f, 0.9f, t => t
        .Skull(Hex(0x33363C)).NightGoggles(Hex(0x6BFF6B))
        .Shirt(Hex(0x474C55)).Trousers(Hex(0x3D4149)).Boots(BlackLeather).Hands(Gear.Rubber)
        .ChestRig(Hex(0x2F3237)).ChestKnife().Belt(Gear.Rubber, Hex(0x5A606A)).KneePads(Hex(0x2A2C30))
        .Satchel(Hex(0x66694F), Hex(0xC8402F)).Armbands(Hex(0x4F9A55)));

    /// <summary>
    /// The helmet takes the same cloth as the uniform, so the pattern runs over both.
    /// </summary>
    static readonly Look Assault = new(1, 1.04f, t => t
        .Face(Tanned, Hex(0x3E2D20)).Helmet(Woodland, Hex(0x3F452C))
        .Shirt(Woodland).Trousers(Woodland).Boots(BlackLeather).Hands(Hex(0x4A4636))
        .PlateCarrier(Hex(0x4A5232), Hex(0x8A8355)).Belt(Hex(0x3F452C), Hex(0x8A8355)).Grenades(Hex(0x47602F))
        .KneePads(Hex(0x3A3F2E)));

    /// <summary>
    /// Collar and Apron extend the plate carrier in its own colour, so that the three read as one
    /// suit of armour.
    /// </summary>
    static readonly Look Specialist = new(0.97f, 1.17f, t => t
        .Skull(Hex(0x2B3650)).Helmet(Hex(0x33456E), Hex(0xF0C22E)).GasMask(Hex(0xF0C22E), Hex(0x9FD8E0))
        .Shirt(Hex(0x3A4F80)).Trousers(Hex(0x34466F)).Boots(BlackLeather).Hands(Hex(0xD9AE2A))
        .PlateCarrier(Hex(0x252E45), Hex(0x46557A)).Collar(Hex(0x252E45)).Apron(Hex(0x252E45))
        .Belt(Gear.Rubber, Hex(0x46557A)).Armbands(Hex(0xF0C22E)).KneePads(Hex(0x252E45))
        .Canisters(Hex(0xE8BC2C), Gear.Rubber));

    /// <summary>
    /// The cape hangs to -0.42 on the chest bone, with the hem 0.03 below that, well past the
    /// waist.
    /// </summary>
    static readonly Look Phantom = new(1, 0.91f, t => t
        .Face(Fair, Hex(0x3A3A40)).HalfMask(Hex(0xF0F0EA)).Hood(Hex(0xA9AEB5))
        .Shirt(Hex(0x70767F)).Trousers(Hex(0x5C626B)).Boots(Hex(0x3A3D43)).Hands(Hex(0xD9DBD8))
        .ChestRig(Hex(0x41454D)).Cape(Hex(0xA9AEB5), Hex(0xF0F0EA), bottom: -0.42f)
        .Belt(Gear.Rubber, Hex(0x8A9098)).Holster(Gear.Rubber).Gaiters(Hex(0xBFC3C6), Hex(0x41454D)));

    /// <summary>
    /// Hood, mantle and uniform share one cloth, which hides where the leaves end and the clothes
    /// begin.
    /// </summary>
    static readonly Look Sniper = new(1, 0.98f, t => t
        .Face(Tanned, Hex(0x2F2A1E)).FacePaint(Hex(0x34452A)).GhillieHood(Moss)
        .Shirt(Moss).Trousers(Moss).Boots(BrownLeather).Hands(Hex(0x4B5433), Tanned)
        .ChestRig(Hex(0x5E5638)).GhillieMantle(Moss).Belt(BrownLeather, Hex(0x5E5638)).Holster(BrownLeather));

    /// <summary>
    /// The bandolier lies at depth 0.162 because the plate carrier beneath it reaches 0.144 at the
    /// front.
    /// </summary>
    static readonly Look Gunner = new(1.06f, 1.27f, t => t
        .Skull(Gear.Rubber).HeavyHelmet(Hex(0x59616B), Hex(0xE88A28))
        .Shirt(Hex(0x6B5138)).Trousers(Hex(0x5A4633)).Boots(BlackLeather).Hands(Gear.Rubber)
        .PlateCarrier(Hex(0x474E57), Hex(0x7D6040)).Collar(Hex(0x474E57)).Apron(Hex(0x474E57))
        .ShoulderPlates(Hex(0x59616B), Hex(0xB5742E)).KneePads(Hex(0x59616B)).Belt(BlackLeather, Hex(0x7D6040))
        .Bandolier(BlackLeather, Gear.Brass, side: -1, depth: 0.162f));

    /// <summary>
    /// With no armour beneath, a bandolier depth of 0.138 is enough to clear the quilting, which
    /// reaches 0.132. The hat gets its fur from three close shades.
    /// </summary>
    static readonly Look Partisan = new(0.99f, 1.08f, t => t
        .Face(Fair, Hex(0x523620)).Beard(Hex(0x523620), 0.06f)
        .FurHat(Cloth.Camouflage(0x8C7B66, 0x7A6A57, 0x9C8B74), Hex(0x574636))
        .Shirt(Hex(0x8C4B2B)).Trousers(Hex(0x55503F)).Boots(BlackLeather).Hands(Hex(0x6B6253), Fair)
        .Quilting(Hex(0x94512E)).CoatSkirts(Hex(0x8C4B2B), 0.14f).Belt(BrownLeather, Hex(0x7D6A48))
        .Bandolier(BrownLeather, Hex(0xD9B25A), side: 1, depth: 0.138f).Bottles(Hex(0x3F8A4C), Hex(0xE8DFC8))
        .Gaiters(Hex(0x8F8672), BrownLeather));

    /// <summary>
    /// The coat length of 0.46 nearly covers the thigh, whose trouser leg ends at -0.465. The trap
    /// is placed to hang on the backpack, so the two belong together.
    /// </summary>
    static readonly Look Hunter = new(1.02f, 1, t => t
        .Face(Tanned, Hex(0x77706A)).Beard(Hex(0x8C857D), 0).BrimHat(Hex(0x7A5433), Hex(0xF07A1E))
        .Shirt(Hex(0xA37A4B)).Trousers(Hex(0x4E4236)).Boots(BrownLeather).Hands(BrownLeather)
        .CoatSkirts(Hex(0xA37A4B), 0.46f).FurCollar(Cloth.Camouflage(0xE3D6BC, 0xCDBE9F, 0xEFE6D2))
        .ChestRig(BrownLeather).Belt(BrownLeather, Hex(0x7A5433)).Armbands(Hex(0xF07A1E)).Holster(BrownLeather)
        .Backpack(Hex(0x6B5236), Hex(0xF07A1E)).Trap());

    /// <summary>
    /// The same tone goes to the face, forearms and fingers. The radio is larger than the scout's
    /// but hangs from the same height.
    /// </summary>
    static readonly Look Sergeant = new(1.03f, 1.15f, t => t
        .Face(Dark, Hex(0x221C19)).Moustache(Hex(0x221C19)).Beret(Hex(0x96233A), Gold).Headset()
        .Shirt(Desert, bareForearms: Dark).Trousers(Desert).Boots(Hex(0x96774C)).Hands(BlackLeather, Dark)
        .PlateCarrier(Hex(0x8C7247), Hex(0x6E5A3A)).Belt(BrownLeather, Hex(0x6E5A3A)).Armbands(Hex(0x96233A))
        .Radio(Hex(0x5E6644), new(0.22f, 0.3f, 0.085f)));

    /// <summary>
    /// The short cape ends at -0.16, which leaves the belt and the rope coil on the hip in view.
    /// </summary>
    static readonly Look Ranger = new(1.01f, 0.96f, t => t
        .Face(Fair, Hex(0x8F6B36)).MountainCap(Hex(0x2A6644), Gold, feather: Hex(0xF2EBDA))
        .Shirt(Hex(0x3C7050)).Trousers(Hex(0x4A5246)).Boots(BrownLeather).Hands(BrownLeather)
        .ChestRig(Hex(0x74512F)).Cape(Hex(0x24593B), Gold, bottom: -0.16f).Belt(BrownLeather, Hex(0x74512F))
        .RopeCoil(Hex(0xD6C08A)).Gaiters(Hex(0xCFC6A8), Gold).Holster(BrownLeather));

    /// <summary>By character id.</summary>
    public static IReadOnlyList<Look> Characters { get; } =
        [Scout, Saboteur, Assault, Specialist, Phantom, Sniper, Gunner, Partisan, Hunter, Sergeant, Ranger];

    /// <summary>Only its shape matters, since it is drawn in one see-through colour.</summary>
    public static Look Ghost { get; } = new(1, 1, t => t
        .Skull(White).Helmet(White, White).Shirt(White).Trousers(White).Boots(White).Hands(White)
        .PlateCarrier(White, White).KneePads(White));
}
