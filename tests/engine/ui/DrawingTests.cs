/*
 * Renders small interfaces and reads the resulting vertices, batches and atlas pixels. The fixture
 * supplies a canvas in the middle of a 1280 by 720 screen, and each glyph arrives as one quad, so
 * chunks of vertices stand for letters. The last test measures whole frames for allocations and
 * batches.
 */
namespace Kestrane.Engine.Tests;

public sealed class DrawingTests : UiFixture
{
    [Fact]
    public void Nested_colours_come_back_and_take_the_opacity_of_the_group()
    {
        var label = AutoLabel(Root, "a<color=#ff0000>b<color=#00ff00>c</color>d</color>e");
        Root.Rect.Opacity = 0.5f;

        var colors = UiSystem.Render().Vertices.ToArray().Chunk(DrawList.VerticesPerQuad).Select(quad => quad[0].Color);

        // A closing tag returns to the colour around it, so "d" is red again and "e" is white.
        uint[] expected = [0xFFFFFF, 0xFF0000, 0x00FF00, 0xFF0000, 0xFFFFFF];
        Assert.Equal(expected.Select(rgb => Color.Hex(rgb, 0.5f)), colors);
        label.Text = null;
        Assert.Empty(UiSystem.Render().Vertices.ToArray());
    }

    [Theory]
    [InlineData(Fill.LeftToRight, 590, 310, 25, 100)]
    [InlineData(Fill.TopToBottom, 590, 385, 100, 25)]
    [InlineData(Fill.Clockwise, 640, 360, 50, 50)]
    [InlineData(Fill.CounterClockwise, 590, 360, 50, 50)]
    public void A_quarter_fill_covers_its_quarter(Fill fill, float x, float y, float width, float height)
    {
        Put(Root, new Image { Sprite = new Plate { Radius = 4 }, Fill = fill, FillAmount = 0.25f }, 100, 100);

        // The image spans x 590 to 690 and y 310 to 410, with y upward. A quarter from the top is
        // therefore y 385 to 410, and both clockwise and counterclockwise fills start at the top
        // centre.
        var points = UiSystem.Render().Vertices.ToArray().Select(vertex => Vector2.Round(vertex.Position)).ToList();

        var covered = new Rect(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        Assert.Equal(new Rect(x, y, width, height), covered);
    }

    [Fact]
    public void A_sprite_shown_at_two_large_sizes_is_not_painted_anew_each_frame()
    {
        var spot = new Disc { Soft = true };
        Put(Root, new Image { Sprite = spot }, 400, 400);
        Put(Root, new Image { Sprite = spot }, 600, 600);

        // The first render paints the sprite for both sizes. If one size then pushed out the
        // other, painting would go on each frame and the batches would not repeat.
        Assert.Equal(UiSystem.Render().Batches.ToArray(), UiSystem.Render().Batches.ToArray());
    }

    [Fact]
    public void A_text_is_drawn_from_fresh_glyphs_after_the_atlas_has_overflowed()
    {
        AutoLabel(Root, "Ж");
        UiSystem.Render();

        // Blank pictures are painted until the generation has risen by two, however many that
        // takes, so coordinates kept from the first render would no longer point at the letter.
        var overwritten = Atlas.Generation + 2;
        while (Atlas.Generation < overwritten)
            Atlas.Paint(300, 300, _ => { });

        var quad = UiSystem.Render().Vertices.ToArray();
        // Corners 0 and 2 are opposite, so their mean is the middle of the glyph, where this
        // letter has its upright stroke. One pixel to either side allows for rounding.
        var center = (quad[0].Uv + quad[2].Uv) / 2 * Atlas.Texture.Size;
        Assert.Contains([-1, 0, 1], dx => Atlas.Texture.GetPixel((int)center.X + dx, (int)center.Y).A > 0.5f);
    }

    [Theory]
    [InlineData(13)]
    [InlineData(20)]
    [InlineData(32)]
    [InlineData(56)]
    public void No_letter_of_a_bold_word_runs_into_the_next(float size)
    {
        const string Word = "объект";

        // A glyph's picture has a margin of one to two pixels all round, and neighbours may share them.
        const float Margins = 3;
        var label = AutoLabel(Root, Word);
        (label.Bold, label.FontSize) = (true, size);

        var glyphs = UiSystem.Render().Vertices.ToArray().Chunk(DrawList.VerticesPerQuad)
            .Select(quad => (Left: quad.Min(vertex => vertex.Position.X), Right: quad.Max(vertex => vertex.Position.X)))
            .ToList();

        Assert.Equal(Word.Length, glyphs.Count);
        // A positive difference is an overlap, allowed only as far as the margins go; the lower
        // limit catches letters set more than a font size apart.
        Assert.All(glyphs.Zip(glyphs.Skip(1)), pair => Assert.InRange(pair.First.Right - pair.Second.Left, -size, Margins));
    }

    [Fact]
    public void An_idle_screen_is_one_batch_and_allocates_nothing()
    {
        var column = Put(Root, new LineLayout { Vertical = true }, 200, 400);
        column.Node.Add(new Image { Sprite = new Plate { Radius = 4, ShadowSize = 8 } });
        AutoLabel(column, "Текст <b>с разметкой</b>, который не помещается в строку", wrap: true);
        Put(column, new Button(), 100, 40).Node.Add(Solid());
        Game.Click("Button");

        // The first frame fills the glyph cache, and the first hit in it makes the runtime create its comparers.
        Frame();
        Frame();

        Assert.Equal((0, 1), Frame());
    }

    (long Allocated, int Batches) Frame()
    {
        // Counting this thread alone keeps tests that run in parallel out of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step();
        var batches = UiSystem.Render().Batches.Length;
        return (GC.GetAllocatedBytesForCurrentThread() - before, batches);
    }
}
