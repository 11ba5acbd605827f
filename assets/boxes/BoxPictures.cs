/*
 * Makes the shop's pictures of the boxes by rendering small scenes, and picks the emblem shown
 * beside each. Of wraps a scene's builder in a ModelPicture with one fixed camera, and the sprite
 * gets a function that fetches the cached picture. StillLife chooses the scene by the box's prefab
 * first and by its first loot second, so a box with no loot can't be pictured. The models come
 * from BoxAssets, which keeps the picture and the opening alike.
 */
using Kestrane.Assets.Scenery;
using QuorvelLib;
using QuorvelLib.Data;
using Loot = QuorvelLib.Data.LootboxItem;

namespace Kestrane.Assets.Boxes;

/// <summary>The still lifes that sell the boxes. Each is posed from the first thing that its box holds.</summary>
static class BoxPictures
{
    const int Pixels = 448;
    /// <summary>
    /// The id of the one money box shown as loose wads instead of an open briefcase.
    /// </summary>
    const int WadId = 4;

    /// <summary>
    /// Builds a new record on each read; only its size and colour differ from Parcel.
    /// </summary>
    public static BoxModel ArmyCrate => BoxModels.Supply(Color.Hex(0x77814F), new Vector3(1.3f, 0.68f, 0.8f));

    /// <summary>The small wooden crate of the cheapest box.</summary>
    public static BoxModel Parcel => BoxModels.Supply(Finish.Wood, new Vector3(0.85f, 0.68f, 0.75f));

    // A recruit is posed by his animator, which belongs to the game's frame.
    public static Sprite Of(LootboxData box) =>
        Of($"{box.myId}", () => StillLife(box, box.loot[0]), aside: box.loot[0].type != Loot.Type.mercenary);

    /// <param name="aside">Whether the model may be built on another thread: a box's creases take tens of
    /// milliseconds to shade, which a frame would wait for.</param>
    public static Sprite Of(string name, Func<Node> build, bool aside = true)
    {
        // The camera is the same for all boxes, so their sizes can be compared between pictures.
        var picture = new ModelPicture(build, Pixels, Pixels)
        {
            Yaw = 28,
            Pitch = 20,
            FieldOfView = 22,
            Zoom = 1,
            BuildsAside = aside,
        };
        // The name is the whole cache key, so two pictures must not share one. Boxes use their id
        // and the level-up box its model name.
        return Sprite.FromTexture(new Vector2(Pixels / 2), () => picture.Cached("Box/" + name));
    }

    /// <summary>The small second picture, which tells what kind of thing is inside.</summary>
    public static Sprite? Emblem(LootboxData box) => (box.type, box.loot[0]) switch
    {
        (LootboxType.other, _) => null,
        (LootboxType.currency, var loot) => Catalogs.Currencies.GetSpriteBy(loot.uid),
        (_, { type: Loot.Type.concreteWeapon } loot) =>
            Catalogs.GradeMarks.GetSpriteBy(KsData.data.weapon[loot.uid].grade),
        (_, { type: Loot.Type.mercenary } loot) => Catalogs.Classes.GetIcon(KsData.data.character[loot.uid].clas),
        (LootboxType.mercenaries, var loot) => Catalogs.Tokens.GetSprite(loot.grade),
        (_, var loot) => Catalogs.GradeMarks.GetSpriteBy(loot.grade),
    };

    /// <summary>
    /// The first arm that fits wins. The two special money boxes must therefore stand before the
    /// plain one, and a dossier is shown open even if its first loot is a recruit or a weapon.
    /// </summary>
    static Node StillLife(LootboxData box, Loot loot) => box.prefab switch
    {
        "Gift" => BoxAssets.ModelOf(box).Build().With(BoxModel.Part("Parachute", Parachute)),
        "Money" when loot.uid == CurrencyType.hard => BoxModel.Part("Gold", Ingots),
        "Money" when box.myId == WadId => BoxModel.Part("Notes", Wads),
        "Money" => BoxAssets.ModelOf(box).Build(open: 95),
        _ when BoxAssets.IsDossier(box) => BoxAssets.ModelOf(box).Build(open: 50),
        _ when loot.type == Loot.Type.concreteWeapon => BoxAssets.ModelOf(box).Build().With(Trophy(loot.uid)),
        _ when loot.type == Loot.Type.mercenary => Recruit(BoxAssets.ModelOf(box), loot.uid),
        _ => BoxAssets.ModelOf(box).Build(),
    };

    static Node Trophy(int weaponId)
    {
        // The length to which each weapon is scaled, whatever its real size.
        const float Length = 1.8f;
        var weapon = KsData.weaponList[KsData.data.weapon[weaponId]].prefab();
        var bounds = weapon.Require<MeshRenderer>().Mesh!.Bounds;
        // Puts the weapon's middle on the parent's origin, so that the turn and the scale work
        // about the middle and not about the grip.
        weapon.LocalPosition = -bounds.Center;
        // Floats above the box. A weapon 0.9 long in z gets a scale of 1.8 / 0.9 = 2, the same on
        // all axes, so its proportions hold.
        return new Node("Trophy")
        {
            LocalPosition = new Vector3(0, 1.25f, -0.1f),
            LocalRotation = Rotations.Euler(-12, 112),
            LocalScale = new Vector3(Length / bounds.Size.Z),
        }.With(weapon);
    }

    static Node Recruit(BoxModel box, int characterId)
    {
        var character = KsData.data.character[characterId];
        // The figure is created with an untouched talent tree, as the recruit in the box has
        // learnt nothing yet.
        var untrained = new TalentTree(TalentTree.clean);
        var figure = KsData.characterInstantiator.Create(character, character.main, untrained, KsData.data);
        (figure.LocalPosition, figure.LocalRotation) = (new Vector3(-0.2f, 0, -0.75f), Rotations.Euler(0, 195));
        // He stands at z = -0.75, before the box, and slightly to the left of its middle.
        return box.Build().With(figure);
    }

    static void Parachute(MeshBuilder b)
    {
        const int Gores = 12;
        // Points on one seam of the canopy: 0.95 out at the rim and 0.66 at the shoulder, below a
        // top at height 2.
        var (rim, shoulder) = (new Vector3(0, 1.45f, 0.95f), new Vector3(0, 1.82f, 0.66f));
        // Carries a point to the next seam, 360 / 12 = 30 degrees on, so neighbouring gores share
        // their edges exactly.
        var next = Rotations.Euler(0, 360f / Gores);
        for (var gore = 0; gore < Gores; gore++)
        {
            // Undone at the end of each pass, so the turns don't add up.
            using var turned = b.At(Vector3.Zero, euler: new(0, gore * 360f / Gores, 0));
            // The cord starts at height 0.83 and 0.1 out, which is on the zinc ring of the gift's
            // lid: 0.68 + 0.15, with a radius of 0.1.
            b.Paint(Finish.Chalk).Cylinder(new(0, 0.83f, 0.1f), rim, 0.008f, sides: 4);
            // An even number of gores keeps two of the same colour from meeting where the circle
            // closes.
            b.Paint(gore % 2 == 0 ? Finish.Chalk : Theme.Accent)
                .Sheet(rim, next.Rotate(rim), next.Rotate(shoulder), shoulder)
                .Sheet(shoulder, next.Rotate(shoulder), new(0, 2, 0));
        }
    }

    /// <summary>
    /// Two wads side by side, then one across them at 0.085 and one at 0.17, each a wad's height
    /// higher.
    /// </summary>
    static void Wads(MeshBuilder b) => b
        .Wad(new(-0.14f, 0, 0), yaw: 4).Wad(new(0.14f, 0, 0), yaw: -5).Wad(new(0, 0.085f, 0.02f), yaw: 78)
        .Wad(new(0, 0.17f, 0), yaw: 105);

    static void Ingots(MeshBuilder b)
    {
        for (var tier = 0; tier < 3; tier++)
        {
            // The row is 0.78, 0.52 and 0.26 wide, so the tiers hold three, two and one ingots,
            // centred over each other.
            foreach (var x in Sketch.Steps(0.26f * (3 - tier), 0.26f))
                b.Ingot(new(x, tier * 0.13f, 0));
        }
    }
}
