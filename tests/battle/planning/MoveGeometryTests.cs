/*
 * Checks two pieces of map geometry on small maps: the outline around a set of cells, and the
 * cover shields around one cell. Sketch turns rows of characters into a map, so the expected
 * values can be counted off the drawing without a running battle.
 */
using QuorvelLib.Tests;

namespace Kestrane.Tests;

public sealed class MoveGeometryTests
{
    [Theory]
    [InlineData(".", 4, 1)]
    [InlineData("../.#", 8, 3)]
    [InlineData(".../.#./...", 12, 9)]
    [InlineData(".#../.#..", 8, 4)]
    [InlineData(".#./...", 12, 5)]
    public void The_outline_closes_around_the_rightmost_area_and_ignores_its_holes(string rows, int length, int area)
    {
        var cells = Sketch.Map(rows.Split('/')).grid.Where(cell => cell.Walkable).ToList();

        var corners = OutlineBuilder.Build(cells);

        var sides = corners.Zip(corners.Skip(1), (from, to) => (From: from, To: to)).ToList();
        Assert.Equal(corners[0], corners[^1]);
        Assert.Equal(Enumerable.Repeat(1f, length), sides.Select(side => (side.To - side.From).Length()));
        // Vertical sides add nothing and horizontal ones add their x step times y, so the sum is
        // the enclosed area, positive when the outline runs clockwise with y up. Holes count: the
        // ring of eight cells gives 9.
        Assert.Equal(area, sides.Sum(side => (side.To.X - side.From.X) * side.From.Y));
    }

    [Fact]
    public void The_outline_closes_on_every_small_shape()
    {
        var grid = Sketch.Open(4, 3).grid;
        // Each number is one set of cells, bit n standing for cell n: 5 is cells 0 and 2. Starting
        // at 1 leaves out the empty set; twelve cells give 4095 shapes, disconnected ones
        // included.
        for (var shape = 1; shape < 1 << grid.Length; shape++)
        {
            var corners = OutlineBuilder.Build([.. grid.Where(cell => (shape >> cell.id & 1) == 1)]);
            Assert.Equal(corners[0], corners[^1]);
        }
    }

    // The rows run towards +y. A digit is the level of a shield: four sides, then eight slants, clockwise from +y.
    [Theory]
    [InlineData(".../.../.#.", "2000 20000002")]
    [InlineData(".../..=/...", "0100 01100000")]
    [InlineData(".../.../###", "2000 02000020")]
    [InlineData(".../.../.#o", "2000 00000002")]
    [InlineData(".*./o../...", "0000 00000000")]
    public void Shields_face_cover_that_can_be_shot_past(string rows, string expected)
    {
        var map = Sketch.Map(rows.Split('/'));
        var middle = map.GetDirectly(1, 1);

        // Reads the twelve shields in order into one string of digits. The space in the expected
        // text only separates sides from slants for the reader.
        var levels = Enumerable.Range(0, CellCover.Shields).Select(shield => (int)CellCover.Of(map, middle, shield));

        Assert.Equal(expected.Replace(" ", ""), string.Concat(levels));
    }
}
