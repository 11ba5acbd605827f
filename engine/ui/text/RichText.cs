using System.Globalization;

namespace Kestrane.Engine;

/// <summary>How a stretch of text looks. Without a colour of its own it takes the label's.</summary>
readonly record struct RunStyle(float Size, bool Bold, bool Italic = false, Color? Color = null)
{
    public Typeface Face => Bold ? Typeface.Bold : Typeface.Regular;
}

/// <summary>One character or inline sprite with its style.</summary>
readonly record struct Letter(char Character, RunStyle Style, Sprite? Sprite = null);

/// <summary>The markup of labels: b, i, color, size and sprite tags. Anything else is shown as it stands.</summary>
public static class RichText
{
    // Nothing is drawn for this character, and no tag starts with it.
    const char Breaker = '\u200B';
    const float Percent = 100;
    const float LargestSize = 400;

    static readonly List<float> Sizes = [];
    static readonly List<Color> Colors = [];

    /// <summary>The pictures of the sprite tag, by its number.</summary>
    public static IReadOnlyList<Sprite> Sprites { get; set; } = [];

    /// <summary>Makes a text that someone typed safe to put into markup: its tags are shown, not obeyed.</summary>
    public static string Escape(string? text) => text?.Replace("<", "<" + Breaker) ?? "";

    public static string Colored(string? text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";

    /// <summary>The characters that a reader sees, without tags and sprites.</summary>
    public static string Strip(string text)
    {
        var letters = new List<Letter>();
        Parse(text, new RunStyle(1, false), markup: true, letters);
        return string.Concat(letters.Where(letter => letter.Sprite is null).Select(letter => letter.Character));
    }

    internal static void Parse(ReadOnlySpan<char> text, RunStyle plain, bool markup, List<Letter> letters)
    {
        letters.Clear();
        Sizes.Clear();
        Colors.Clear();
        var style = plain;
        for (var i = 0; i < text.Length; i++)
        {
            var length = markup && text[i] == '<' ? text[i..].IndexOf('>') : -1;
            if (length > 0 && Obey(text.Slice(i + 1, length - 1), plain, ref style, letters))
                i += length;
            else if (!markup || text[i] is not (Breaker or '\r'))
                letters.Add(new Letter(Printable(text[i]), style));
        }
    }

    static char Printable(char character) => character switch
    {
        '\n' => character,
        _ when char.IsControl(character) => ' ',
        _ when char.IsSurrogate(character) => '?',
        _ => character,
    };

    static bool Obey(ReadOnlySpan<char> tag, RunStyle plain, ref RunStyle style, List<Letter> letters)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b" or "/b":
                style = style with { Bold = tag is "b" || plain.Bold };
                return true;
            case "i" or "/i":
                style = style with { Italic = tag is "i" };
                return true;
            case "color" when ParseColor(value) is { } color:
                Colors.Add(color);
                style = style with { Color = color };
                return true;
            case "/color":
                style = style with { Color = Pop(Colors) };
                return true;
            case "size" when ParseSize(value, plain.Size) is { } size:
                Sizes.Add(size);
                style = style with { Size = size };
                return true;
            case "/size":
                style = style with { Size = Pop(Sizes) ?? plain.Size };
                return true;
            case "sprite" when uint.TryParse(value, out var index):
                if (index < Sprites.Count)
                    letters.Add(new Letter('*', style, Sprites[(int)index]));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Closes the innermost tag and gives the value of the one around it.</summary>
    static T? Pop<T>(List<T> open)
        where T : struct
    {
        if (open.Count > 0)
            open.RemoveAt(open.Count - 1);
        return open.Count > 0 ? open[^1] : null;
    }

    static float? ParseSize(ReadOnlySpan<char> value, float plain)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            || !float.IsFinite(number))
            return null;

        var size = value[^1] == '%' ? plain * number / Percent : value[0] is '+' or '-' ? plain + number : number;
        return Math.Clamp(size, 1, LargestSize);
    }

    static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        ['#', .. var digits] when uint.TryParse(digits, NumberStyles.HexNumber, null, out var number) =>
            digits.Length switch
            {
                6 => Color.Hex(number),
                8 => Color.Hex(number >> 8, (byte)number / 255f),
                _ => null,
            },
        "white" => Color.Hex(0xffffff),
        "black" => Color.Hex(0x000000),
        "grey" or "gray" => Color.Hex(0x9aa3ad),
        "red" => Color.Hex(0xff5247),
        "green" => Color.Hex(0x5fd068),
        "blue" => Color.Hex(0x4aa8ff),
        "yellow" => Color.Hex(0xffe04a),
        "orange" => Color.Hex(0xffa630),
        _ => null,
    };
}
