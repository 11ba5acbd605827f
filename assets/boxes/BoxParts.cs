/*
 * Adds box fittings to MeshBuilder as chainable extension methods, which BoxModels and BoxPictures
 * combine. Sizes are those of the whole body or lid, whose foot is at y = 0 and whose front faces
 * -z. Most fittings use the current paint and leave it alone, but Tub, Wad and Ingot set their
 * own, so a caller must paint again after them. Proud is how far a piece stands out from the
 * surface it lies on.
 */
using Kestrane.Assets.Scenery;

namespace Kestrane.Assets.Boxes;

/// <summary>The fittings and fillings that boxes share.</summary>
static class BoxParts
{
    public static readonly Color Gold = Color.Hex(0xF2B632);

    /// <summary>
    /// The walls grow inwards from the given size, so fittings placed by that size meet the outer
    /// faces.
    /// </summary>
    const float Wall = 0.05f;

    static readonly Color Banknote = Color.Hex(0x6DB070);

    extension(MeshBuilder b)
    {
        /// <summary>Four walls in the current paint round a glowing floor.</summary>
        public MeshBuilder Tub(Vector3 size, Color light)
        {
            foreach (var side in Sketch.Sides)
            {
                // Pulled in by half a wall: with a depth of 0.8 the middle is at 0.375 and the
                // outer face at 0.4.
                b.Block(new(0, 0, side * (size.Z - Wall) / 2), size with { Z = Wall }, bevel: 0.015f);
                b.Block(new(side * (size.X - Wall) / 2, 0, 0), size with { X = Wall }, bevel: 0.015f);
            }

            // The floor lies at 55 percent of the height, so the glow is near the mouth. Its edges
            // end in the middle of the walls, which leaves no gap.
            return b.Paint(light, glow: 1).Patch(new(0, size.Y * 0.55f, 0), new(size.X - Wall, size.Z - Wall));
        }

        /// <summary>A frame round the outside of a box, at a height.</summary>
        public MeshBuilder Band(Vector3 size, float y, float height, float proud = 0.02f)
        {
            foreach (var side in Sketch.Sides)
            {
                // Centred on the face and twice as deep as proud, so half is buried. The extra 2 *
                // proud of length closes the corners.
                b.Block(new(0, y, side * size.Z / 2), new(size.X + 2 * proud, height, 2 * proud), bevel: proud / 3);
                b.Block(new(side * size.X / 2, y, 0), new(2 * proud, height, size.Z + 2 * proud), bevel: proud / 3);
            }

            return b;
        }

        /// <summary>Upright strips on the front and the back, at x and -x.</summary>
        public MeshBuilder Ribs(Vector3 size, float x, float width, float proud = 0.025f)
        {
            // Corners gives the four places at once: x and -x, front and back.
            foreach (var (ribX, ribZ) in Sketch.Corners(x, size.Z / 2))
                b.Block(new(ribX, 0, ribZ), new(width, size.Y, 2 * proud), bevel: proud / 3);
            return b;
        }

        /// <summary>Strips over a lid, at x and -x.</summary>
        public MeshBuilder Straps(Vector3 lid, float x, float width, float proud = 0.025f) =>
            b.Mirrored(half => half.Block(new(x, 0.002f, 0), new(width, lid.Y + proud, lid.Z + 2 * proud), proud / 2));

        public MeshBuilder CornerPosts(Vector3 size, float width)
        {
            // A quarter of the width stands outside the box, so 0.03 for a post of 0.12. The posts
            // also pass the foot by 0.004 and the top by 0.008, which caps the corners.
            foreach (var (x, z) in Sketch.Corners(size.X / 2 - width / 4, size.Z / 2 - width / 4))
                b.Block(new(x, -0.004f, z), new(width, size.Y + 0.012f, width), bevel: width / 5);
            return b;
        }

        // Each latch reaches from 0.135 below the rim to 0.015 above it, so it bridges the seam of
        // the lid.
        public MeshBuilder Latches(Vector3 size, float x) => b.Mirrored(half => half
            .Box(new(x, size.Y - 0.06f, -size.Z / 2 - 0.025f), new(0.11f, 0.15f, 0.05f), bevel: 0.015f));

        public MeshBuilder Handle(Vector3 size, float y)
        {
            // The tube leaves the front, runs 0.1 before it and comes back.
            var (z, grip) = (-size.Z / 2, -size.Z / 2 - 0.1f);
            return b.Tube([new(-0.16f, y, z), new(-0.14f, y, grip), new(0.14f, y, grip), new(0.16f, y, z)], 0.024f);
        }

        /// <summary>A five-pointed star in relief that faces -z.</summary>
        public MeshBuilder Star(Vector3 center, float radius)
        {
            const int Corners = 10;
            // The raised middle, a quarter of the radius towards -z; ten triangles fan out from it
            // to the rim.
            var peak = center - Vector3.UnitZ * radius * 0.25f;
            for (var i = 0; i < Corners; i++)
                b.Sheet(peak, Corner(i), Corner(i + 1));
            return b;

            Vector3 Corner(int i)
            {
                // Steps of 36 degrees from straight up. Even corners are tips and odd ones notches
                // at 0.42 of the radius, and corner 10 comes round to corner 0 to close the star.
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / Corners);
                return center + new Vector3(sin, cos, 0) * radius * (i % 2 == 0 ? 1 : 0.42f);
            }
        }

        /// <summary>The same star, lying on a lid.</summary>
        public MeshBuilder StarOnTop(float y, float radius)
        {
            // Tips the star's -z face upwards. The placement ends with the using, so later shapes
            // aren't turned.
            using (b.At(new(0, y, 0), euler: new(90, 0, 0)))
                return b.Star(Vector3.Zero, radius);
        }

        public MeshBuilder Wad(Vector3 foot, float yaw = 0)
        {
            // Holds for the rest of the method, so the four layers below turn together about the
            // foot.
            using var placed = b.At(foot, euler: new(0, yaw, 0));
            b.Paint(Banknote.Shade(1.3f)).Block(Vector3.Zero, new(0.25f, 0.07f, 0.37f));
            b.Paint(Banknote).Block(new(0, 0.07f, 0), new(0.25f, 0.008f, 0.37f));
            b.Paint(Banknote.Shade(0.68f)).Patch(new(0, 0.08f, 0), new(0.19f, 0.31f));
            // The band wraps the stack: 0.008 wider than the notes and up to 0.085, which is the
            // step at which BoxPictures piles wads.
            return b.Paint(Finish.Chalk).Block(new(0, -0.002f, 0), new(0.258f, 0.087f, 0.09f));
        }

        // As high as the tiers of BoxPictures, 0.13, and 0.02 narrower than the spacing there.
        public MeshBuilder Ingot(Vector3 foot) => b.Paint(Gold, gloss: 0.8f, glow: 0.15f)
            .Taper(foot, new(0.24f, 0.56f), new(0.17f, 0.48f), 0.13f, bevel: 0.012f);
    }
}
