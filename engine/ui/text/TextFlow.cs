/*
 * Breaks styled letters greedily into lines and measures them. Break asks FindBreak where each
 * line ends and the next begins, then AddLine measures that range and grows Size. TextBlock calls
 * Break again for each width it tries, so Lines, Size and SplitWord describe only the latest call.
 */
namespace Kestrane.Engine;

/// <summary>The letters from Start up to End, with the font size of the largest.</summary>
readonly record struct TextLine(int Start, int End, float Width, float FontSize);

/// <summary>Breaks letters into lines.</summary>
sealed class TextFlow
{
    public const float LineHeight = 1.25f;
    public const float SpriteAdvance = 1.25f;

    const float Slack = 0.05f;

    public List<TextLine> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut in two.</summary>
    public bool SplitWord { get; private set; }

    /// <summary>
    /// Spacing scales with the font size and skips sprites: at size 20 a sprite takes 25.
    /// </summary>
    public static float Advance(in Letter letter, float spacing) =>
        letter.Style.Size
        * (letter.Sprite is null ? letter.Style.Face.Advance(letter.Character) + spacing : SpriteAdvance);

    public void Break(ReadOnlySpan<Letter> letters, float maxWidth, float spacing)
    {
        Lines.Clear();
        Size = Vector2.Zero;
        SplitWord = false;
        // FindBreak's next is always past start, so the loop ends. A final newline adds no empty
        // line.
        for (var start = 0; start < letters.Length;)
        {
            var (end, next) = FindBreak(letters, start, maxWidth + Slack, spacing);
            AddLine(letters, start, end, spacing);
            start = next;
        }
    }

    (int End, int Next) FindBreak(ReadOnlySpan<Letter> letters, int start, float maxWidth, float spacing)
    {
        (int End, int Next)? lastChance = null;
        var width = 0f;
        for (var i = start; i < letters.Length; i++)
        {
            var character = letters[i].Character;
            if (character == '\n')
                return (i, i + 1);

            width += Advance(letters[i], spacing);
            // A space never overflows a line and is not counted in the one it ends. With advances
            // of 1 and width 4, "ab cd" overflows at d and gives (2, 3).
            if (character == ' ')
            {
                lastChance = (i, i + 1);
            }
            else if (width > maxWidth && i > start)
            {
                // No space or hyphen came before the overflow, so the word is cut here, after at
                // least one letter.
                SplitWord |= lastChance is null;
                return lastChance ?? (i, i);
            }
            else if (character == '-' && i > start && char.IsLetter(letters[i - 1].Character))
            {
                // The hyphen stays on its line. Without a letter before it, as in "-5", it allows
                // no break.
                lastChance = (i + 1, i + 1);
            }
        }

        return (letters.Length, letters.Length);
    }

    void AddLine(ReadOnlySpan<Letter> letters, int start, int end, float spacing)
    {
        var width = 0f;
        // A blank line has start equal to end and takes its height from its newline.
        var fontSize = letters[start].Style.Size;
        foreach (ref readonly var letter in letters[start..end])
        {
            width += Advance(letter, spacing);
            fontSize = MathF.Max(fontSize, letter.Style.Size);
        }

        Lines.Add(new TextLine(start, end, width, fontSize));
        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + fontSize * LineHeight);
    }
}
