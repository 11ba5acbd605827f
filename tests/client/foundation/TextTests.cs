/*
 * Checks the text helpers: parsing of a text table, lookup with a number put in, and the rounding
 * of hit points and remaining time. Tests that use Loc run under a HeadlessHost, which gathers the
 * errors and log entries they assert on; the Utils tests need no host.
 */
using System.Text;

namespace Kestrane.Tests;

public class TextTests
{
    [Fact]
    public void The_table_keeps_good_lines_and_reports_bad_ones_by_number()
    {
        using var host = new HeadlessHost();
        const string File = "\uFEFFA;B;C\r\n// note; x\n\nD;\rE;  two%nlines\nbroken\nA; again";

        var table = Loc.GetDictionary(new MemoryStream(Encoding.UTF8.GetBytes(File)), replaceCarret: true);

        Assert.Equal(new Dictionary<string, string> { ["A"] = "B;C", ["E"] = " two\nlines" }, table);
        Assert.Equal(
            ["Error in line: 6. Current line have no ; ", "Error in line: 7. Current key already have value."],
            host.Errors);
    }

    [Fact]
    public void The_shipped_table_loads_cleanly_and_a_wrong_key_gives_no_text()
    {
        using var host = new HeadlessHost();

        Assert.Null(Loc.GetTextFormat("NO_SUCH_KEY", 1));

        Assert.Empty(host.Errors);
        Assert.Equal("Wrong text key: NO_SUCH_KEY", host.Logged[^1].Text);
    }

    [Theory]
    [InlineData(1, "1 ход<")]
    [InlineData(4, "4 хода<")]
    [InlineData(5, "5 ходов<")]
    [InlineData(12, "12 ходов<")]
    [InlineData(21, "21 ход<")]
    public void A_noun_agrees_with_its_number(int turns, string text)
    {
        using var host = new HeadlessHost();

        Assert.Contains(text, Loc.GetTextFormat("FREE_FADE", turns));
    }

    /// <summary>
    /// Hit points below zero count as none, and any fraction of a tenth rounds up: 95 of 101 is 9.4
    /// tenths, shown as 10.
    /// </summary>
    [Theory]
    [InlineData(-5, 100, "0/10")]
    [InlineData(1, 100, "1/10")]
    [InlineData(30, 100, "3/10")]
    [InlineData(95, 101, "10/10")]
    public void Hit_points_round_up(int hp, int max, string text) => Assert.Equal(text, Utils.GetHPText(hp, max));

    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(59.9996f, "00:01:00")]
    [InlineData(90061, "1d:01:01")]
    public void Time_left_changes_form_at_one_day(float seconds, string text) =>
        Assert.Equal(text, Utils.LeftToText(seconds));
}
