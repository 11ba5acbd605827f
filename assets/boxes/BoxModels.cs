/*
 * Describes boxes as BoxModel records: a body size, one callback that draws the body, one that
 * draws the lid, and the light inside. Nothing is drawn until BoxModel.Build runs the callbacks,
 * which make two meshes, with y = 0 at the floor for the body and at the rim for the lid. Paint
 * holds for the shapes that follow it, so the order of calls matters. Tub ends in the colour of
 * the light, which is why a new Paint follows each Tub.
 */
using Kestrane.Assets.Scenery;

namespace Kestrane.Assets.Boxes;

/// <summary>The seven kinds of box.</summary>
static class BoxModels
{
    static readonly Color WarmLight = Color.Hex(0xFFD27A);

    /// <summary>
    /// The outline runs from the lower left over the peak and back under it. The stroke is 0.08
    /// high throughout, as at the peak, where 0.22 - 0.14 = 0.08.
    /// </summary>
    static readonly Vector2[] Chevron =
        [new(-0.24f, 0), new(-0.24f, 0.08f), new(0, 0.22f), new(0.24f, 0.08f), new(0.24f, 0), new(0, 0.14f)];

    /// <summary>A nailed army crate.</summary>
    public static BoxModel Supply(Color wood, Vector3 size)
    {
        // The boards of the lid take their thickness from this and their length from the body, so
        // a crate of another size needs no other change.
        var lid = size with { Y = 0.07f };
        return new BoxModel(size, Body, Lid, WarmLight) { LooseLid = true };

        void Body(MeshBuilder b)
        {
            // The tub is half as bright as the planks, so the gaps between them read as shadow.
            b.Paint(wood.Shade(0.5f)).Tub(size, WarmLight);
            // Planks 0.15 high at steps of 0.17 leave gaps of 0.02. The offsets count from
            // mid-height, and 0.075, half a plank, turns a plank's middle into its foot. Shades
            // alternate between 1 and 0.9.
            foreach (var (index, y) in Sketch.Steps(size.Y, 0.17f).Index())
                b.Paint(wood.Shade(1 - index % 2 * 0.1f)).Band(size, size.Y / 2 + y - 0.075f, 0.15f, proud: 0.012f);
            b.Paint(wood.Shade(0.78f)).Ribs(size, size.X / 2 - 0.2f, 0.11f, proud: 0.04f);
            b.Paint(Finish.Iron, gloss: 0.4f).CornerPosts(size, 0.1f);
            // The planks stand 0.012 proud of the front, so 0.014 puts the star 0.002 before them;
            // any less than 0.012 would sink its edge into the wood.
            b.Paint(Finish.Chalk).Star(new(0, size.Y / 2, -size.Z / 2 - 0.014f), 0.19f);
        }

        void Lid(MeshBuilder b)
        {
            // Four boards, each a quarter of the depth, laid side by side with shades of 1.05 and
            // 0.95 so that the joints show.
            foreach (var (index, z) in Sketch.Steps(size.Z, size.Z / 4).Index())
                b.Paint(wood.Shade(1.05f - index % 2 * 0.1f)).Block(new(0, 0, z), lid with { Z = size.Z / 4 }, 0.012f);
            b.Paint(wood.Shade(0.78f)).Straps(lid, size.X / 2 - 0.2f, 0.11f, proud: 0.04f);
        }
    }

    /// <summary>An airdrop under a tarpaulin.</summary>
    public static BoxModel Gift()
    {
        var size = new Vector3(0.95f, 0.68f, 0.95f);
        // Wider than the body by 0.045 on each side, and set 0.04 below the rim so that it caps
        // the box. Its top is therefore at 0.17 - 0.04 = 0.13. The straps are given a height of
        // 0.12 instead of 0.17 for that reason: they end at 0.002 + 0.12 + 0.02 = 0.142, just
        // above the tarpaulin.
        var lid = new Vector3(1.04f, 0.17f, 1.04f);
        var light = Color.Hex(0x9FE0FF);
        return new BoxModel(
            size,
            b => b.Paint(Color.Hex(0xD8452F), gloss: 0.2f).Tub(size, light)
                .Paint(Finish.Wood).Band(size, 0, 0.1f, proud: 0.05f)
                .Paint(Finish.Warning).Ribs(size, 0.3f, 0.09f, proud: 0.012f).Band(size, 0.16f, 0.06f, proud: 0.008f)
                .Paint(Finish.Chalk).Star(new(0, 0.43f, -size.Z / 2 - 0.002f), 0.18f),
            b => b.Paint(Color.Hex(0x2F7FD0), gloss: 0.3f).Block(new(0, -0.04f, 0), lid, bevel: 0.05f)
                .Paint(Finish.Warning).Straps(lid with { Y = 0.12f }, 0.3f, 0.09f, proud: 0.02f)
                .Paint(Finish.Zinc, gloss: 0.7f).Torus(new(0, 0.15f, 0), 0.1f, 0.025f),
            light)
        {
            // Makes BoxOpening choose the thrown lid; a model without this swings its lid on the
            // hinge.
            LooseLid = true,
        };
    }

    /// <summary>A briefcase full of notes.</summary>
    public static BoxModel Money()
    {
        var size = new Vector3(1.25f, 0.24f, 0.88f);
        // Shares the body's width and depth, so the closed halves meet flush at the rim.
        var lid = size with { Y = 0.13f };
        var light = Color.Hex(0xB6FF9A);
        return new BoxModel(size, Body, Lid, light);

        void Body(MeshBuilder b)
        {
            b.Paint(Finish.Zinc, gloss: 0.6f).Tub(size, light).Paint(Finish.Iron).CornerPosts(size, 0.12f);
            // The handle is still in the iron set for the corner posts, since the gold comes after
            // it.
            b.Handle(size, 0.13f).Paint(BoxParts.Gold, gloss: 0.8f).Latches(size, 0.36f);
            // Wads 0.25 wide and 0.37 long, at steps of 0.275 and in rows 0.39 apart, don't touch.
            // They start at 0.15, above the glowing floor at 0.24 * 0.55 = 0.132, and end at
            // 0.235, just under the rim at 0.24, so the lid can close over them.
            foreach (var x in Sketch.Steps(1.1f, 0.275f))
                b.Wad(new(x, 0.15f, -0.195f)).Wad(new(x, 0.15f, 0.195f));
        }

        void Lid(MeshBuilder b)
        {
            b.Paint(Finish.Zinc, gloss: 0.6f).Block(Vector3.Zero, lid, bevel: 0.03f);
            // Ridges sunk 0.01 into the lid and 0.022 high, so 0.012 of each shows.
            foreach (var z in Sketch.Steps(0.66f, 0.11f))
                b.Block(new(0, lid.Y - 0.01f, z), new(1, 0.022f, 0.05f), bevel: 0.008f);
            // The dark lining reaches 0.004 below the lid's underside, or the zinc would hide it
            // when the case stands open.
            b.Paint(Finish.Iron).CornerPosts(lid, 0.12f).Block(new(0, -0.004f, 0), new(1.1f, 0.01f, 0.74f));
        }
    }

    /// <summary>A long gun case, striped in the colour of its grade.</summary>
    public static BoxModel Weapon(Color stripe)
    {
        // The stripe's colour comes from the caller, so one shape serves the four grades that
        // BoxAssets lists. It glows more on the body, 0.5, than on the lid, 0.3.
        var size = new Vector3(1.6f, 0.34f, 0.62f);
        var lid = size with { Y = 0.16f };
        var green = Color.Hex(0x55683F);
        return new BoxModel(
            size,
            b => b.Paint(green, gloss: 0.25f).Tub(size, WarmLight)
                .Paint(green.Shade(0.75f)).Ribs(size, 0.6f, 0.09f).Band(size, size.Y - 0.045f, 0.04f)
                .Paint(stripe, glow: 0.5f).Band(size, 0.07f, 0.06f, proud: 0.008f)
                .Paint(Finish.Rubber).CornerPosts(size, 0.13f).Handle(size, 0.21f)
                .Paint(Finish.Zinc, gloss: 0.7f).Latches(size, 0.38f),
            b => b.Paint(green, gloss: 0.25f).Block(Vector3.Zero, lid, bevel: 0.04f)
                .Paint(green.Shade(0.75f)).Straps(lid, 0.6f, 0.09f)
                .Paint(stripe, glow: 0.3f).Straps(lid, 0.42f, 0.1f, proud: 0.006f).StarOnTop(lid.Y + 0.002f, 0.2f)
                .Paint(Finish.Rubber).CornerPosts(lid, 0.13f),
            WarmLight);
    }

    /// <summary>An archive box of personal files.</summary>
    public static BoxModel Dossier(Color mark)
    {
        var size = new Vector3(1, 0.6f, 0.8f);
        var card = Color.Hex(0xB8935E);
        return new BoxModel(size, Body, Lid, WarmLight) { LooseLid = true };

        void Body(MeshBuilder b)
        {
            // Boxes face -z, so the front is the negative half of the depth.
            var front = -size.Z / 2;
            b.Paint(card).Tub(size, WarmLight).Paint(mark).Band(size, 0.04f, 0.07f, proud: 0.005f);
            // The label is centred on the front face and 0.012 thick, so 0.006 of it stands out.
            // The star at 0.008 and the written lines, 0.016 thick, each lie 0.002 before it.
            b.Paint(Finish.Chalk).Box(new(0, 0.32f, front), new(0.62f, 0.28f, 0.012f));
            b.Paint(mark.Shade(0.7f)).Star(new(-0.18f, 0.32f, front - 0.008f), 0.1f);
            foreach (var y in Sketch.Steps(0.21f, 0.07f))
                b.Paint(Finish.Iron).Box(new(0.11f, 0.32f + y, front), new(0.3f, 0.018f, 0.016f));
            // The folders stand from 0.2 to 0.62, a little over the rim at 0.6, so they show as
            // soon as the lid is gone.
            foreach (var (index, z) in Sketch.Steps(0.6f, 0.1f).Index())
            {
                b.Paint(index % 2 == 0 ? Finish.Plaster : Finish.Chalk)
                    .Block(new(0, 0.2f, z), new(0.84f, 0.42f, 0.035f));
                // The remainder by 3 sets the tabs at -0.28, 0 and 0.28 in turn, so that no tab
                // hides the one behind it. They end at 0.68, which is 0.08 above the rim.
                b.Paint(mark).Block(new(index % 3 * 0.28f - 0.28f, 0.62f, z), new(0.2f, 0.06f, 0.02f));
            }
        }

        // A skirt and a thin top instead of a solid block, because the tabs reach 0.08 into the
        // lid and its top starts at 0.085. The added 0.04 matches the skirt, which stands 0.02
        // proud on each side. The star lies 0.002 above the top at 0.105.
        void Lid(MeshBuilder b) => b.Paint(card.Shade(0.85f)).Band(size, -0.05f, 0.14f)
            .Block(new(0, 0.085f, 0), new(size.X + 0.04f, 0.02f, size.Z + 0.04f))
            .Paint(Finish.Danger).StarOnTop(0.107f, 0.22f);
    }

    /// <summary>An armoured case with bright trim.</summary>
    public static BoxModel Elite(Color shell, Color trim, Color light)
    {
        var size = new Vector3(1.35f, 0.5f, 0.8f);
        // A raised panel on the lid ends at lid.Y - 0.02 + 0.05, or lid.Y + 0.03, so the star sits
        // at lid.Y + 0.032. Change the panel and the star must move with it.
        var lid = size with { Y = 0.2f };
        return new BoxModel(
            size,
            b => b.Paint(shell, gloss: 0.6f).Tub(size, light).Paint(shell.Shade(1.4f)).Ribs(size, 0.42f, 0.16f)
                .Paint(light, glow: 1).Band(size, size.Y - 0.035f, 0.025f, proud: 0.01f)
                .Paint(trim, gloss: 0.8f).CornerPosts(size, 0.15f).Band(size, 0, 0.06f).Latches(size, 0.42f)
                .Star(new(0, 0.25f, -size.Z / 2 - 0.002f), 0.17f),
            b => b.Paint(shell, gloss: 0.6f).Block(Vector3.Zero, lid, bevel: 0.06f)
                .Block(new(0, lid.Y - 0.02f, 0), new(0.6f, 0.05f, 0.56f), bevel: 0.02f)
                .Paint(trim, gloss: 0.8f).CornerPosts(lid, 0.15f).Straps(lid, 0.42f, 0.07f, proud: 0.015f)
                .StarOnTop(lid.Y + 0.032f, 0.22f),
            light);
    }

    public static BoxModel BlackAndGold() => Elite(Color.Hex(0x2C2E36), BoxParts.Gold, WarmLight);

    /// <summary>A blue strongbox with the chevrons of a promotion.</summary>
    public static BoxModel LevelUp()
    {
        var size = new Vector3(1, 0.72f, 0.85f);
        var lid = size with { Y = 0.16f };
        var blue = Color.Hex(0x2C5FA8);
        return new BoxModel(
            size,
            Body,
            b => b.Paint(blue, gloss: 0.5f).Block(Vector3.Zero, lid, bevel: 0.04f)
                .Paint(BoxParts.Gold, gloss: 0.8f).CornerPosts(lid, 0.13f).StarOnTop(lid.Y + 0.002f, 0.3f),
            WarmLight);

        void Body(MeshBuilder b)
        {
            b.Paint(blue, gloss: 0.5f).Tub(size, WarmLight).Paint(Finish.Chalk).Band(size, size.Y - 0.06f, 0.05f);
            // This paint also covers the chevrons below, whose faint glow comes from here.
            b.Paint(BoxParts.Gold, gloss: 0.8f, glow: 0.2f).CornerPosts(size, 0.13f);
            // Chevrons 0.08 high at steps of 0.14 leave 0.06 of blue between them.
            foreach (var y in Sketch.Steps(0.42f, 0.14f))
                b.ExtrudeFront(new(0, 0.22f + y, -size.Z / 2), Chevron, 0.04f);
        }
    }
}
