/*
 * Checks where layouts put their children, how text measures itself, and which markup is obeyed.
 * Expected rectangles are in screen pixels with y upward, for a canvas designed at 1280 by 720.
 * Layouts of rows and grids are read after a step, while text heights must be right at once.
 */
namespace Kestrane.Engine.Tests;

public sealed class LayoutTests : UiFixture
{
    const string Sentence = "Разведчик быстро перемещается и первым замечает противника";

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(2560, 720, 1)]
    [InlineData(640, 720, 0.5f)]
    public void A_corner_panel_keeps_its_corner_and_scales_with_the_window(int width, int height, float scale)
    {
        var panel = Put(Root, Solid(), 200, 100, -10, -10).Rect;
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = Anchor.TopRight;

        Screen.Size = new Vector2(width, height);

        // The scale is the smaller of width / 1280 and height / 720. At 1920 by 1080 it is 1.5, so
        // the panel is 300 by 150 with its left edge at 1920 - 315 = 1605.
        Assert.Equal(new Rect(width - 210 * scale, height - 110 * scale, 200 * scale, 100 * scale), panel.ScreenArea);
        panel.ScreenPosition = new Vector2(300, 150);
        // The pivot is the top right corner, so setting the position moves that corner.
        Assert.Equal(new Vector2(300, 150), panel.ScreenArea.Max);
    }

    [Fact]
    public void A_row_places_its_active_children_and_shares_the_rest()
    {
        var row = Put(Root, new LineLayout { Gap = 10, Padding = 20 }, 400, 100);
        var first = Put(row, Solid(), 50, 30);
        var second = Put(row, Solid(), 70, 30);
        var rest = new Node().SetParent(row).Add(new UiRect { Grow = 1 });
        Game.Step();
        // The row starts at x 440 and its padding brings the first child to 460. The second takes
        // 520 to 590, and the rest runs from 600 to 820.
        Assert.Equal(new Rect(460, 345, 50, 30), first.Rect.ScreenArea);
        Assert.Equal(new Rect(600, 330, 220, 60), rest.ScreenArea);

        second.Node.SetActive(false);
        Game.Step();
        // A hidden child gives up its gap as well as its width: 220 + 70 + 10 = 300.
        Assert.Equal(new Rect(520, 330, 300, 60), rest.ScreenArea);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_and_takes_their_height()
    {
        var grid = new Node().SetParent(Root).Add(new GridLayout { Columns = 2, Cell = new Vector2(40, 20), Gap = 10 });
        var cells = Enumerable.Range(0, 3).Select(_ => new Node().SetParent(grid).Rect).ToList();

        Game.Step();

        // Three cells in two columns need two rows: 40 + 10 + 40 wide and 20 + 10 + 20 high.
        Assert.Equal(new Vector2(90, 50), grid.Rect.Size);
        Assert.Equal(grid.Rect.ScreenArea.Max, cells[1].ScreenArea.Max);
        Assert.Equal(grid.Rect.ScreenArea.Min, cells[2].ScreenArea.Min);
    }

    [Fact]
    public void A_wrapped_text_knows_its_height_at_once_in_a_hidden_column()
    {
        var column = new Node().SetActive(false).SetParent(Root).Add(new LineLayout { Vertical = true, Padding = 10 });
        column.Rect.Width = 200;
        var label = AutoLabel(column, "Один", wrap: true);
        var oneLine = label.PreferredHeight;

        label.Text = Sentence;

        Assert.InRange(label.PreferredHeight / oneLine, 3, 4);
        // No step has run since the text changed, and the column is inactive, yet its height
        // already includes the padding above and below.
        Assert.Equal(label.PreferredHeight + 20, column.Rect.Height);
    }

    [Fact]
    public void A_text_shrinks_into_its_box_or_is_reported_as_clipped()
    {
        var label = Put(Root, new Label { Text = Sentence }, 350, 20);
        Assert.Equal([Sentence], Game.ClippedTexts());

        label.ShrinkToFit = true;

        Assert.Empty(Game.ClippedTexts());
        // Glyph pictures carry a margin around the ink, so quads may stick out slightly.
        var box = label.Rect.ScreenArea.Grow(3);
        Assert.All(UiSystem.Render().Vertices.ToArray(), vertex => Assert.True(box.Contains(vertex.Position)));
    }

    [Theory]
    [InlineData("<b>a</b><i>b</i><color=#ff0000ff>c</color><size=60%>d", "abcd")]
    [InlineData("5<sprite=0></color></size>", "5")]
    [InlineData("1 < 2 <u> <color=#zz> <size=> <size=NaN> <", "1 < 2 <u> <color=#zz> <size=> <size=NaN> <")]
    public void Markup_is_obeyed_when_it_is_valid_and_shown_when_escaped(string markup, string shown)
    {
        Assert.Equal(shown, RichText.Strip(markup));
        // Escaping must protect valid tags too: "<b>a</b>" comes back whole rather than as "a".
        Assert.Equal(markup, RichText.Strip(RichText.Escape(markup)));
    }
}
