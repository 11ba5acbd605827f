/*
 * Splits a line at its spaces and hands the words out one by one, converted to the type the caller
 * asks for. Every reading method goes through Word and uses up what it reads, so calls must follow
 * the order of the text. Missing or malformed values end in an exception that
 * MapSourceReader.Parse turns into a message with the line number.
 */
using System.Globalization;

namespace Kestrane.Assets.Scenery;

/// <summary>The words of one line of a map source, taken from left to right.</summary>
sealed class Statement(string line)
{
    readonly Queue<string> words = new(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public bool HasMore => words.Count > 0;

    public string Word() => words.TryDequeue(out var word) ? word : throw new FormatException("A value is missing.");

    /// <summary>
    /// The invariant culture keeps "0.5" readable on machines that write a decimal comma.
    /// </summary>
    public float Number() => float.Parse(Word(), CultureInfo.InvariantCulture);

    public T Choice<T>() where T : struct, Enum
    {
        var word = Word();
        // Enum.TryParse also accepts numbers, so the first character must be a letter to keep out
        // a word like "7".
        return char.IsLetter(word[0]) && Enum.TryParse<T>(word, ignoreCase: true, out var value)
            ? value
            : throw new FormatException($"'{word}' is no {typeof(T).Name}.");
    }

    public byte Team() => Word() switch
    {
        "A" => 0,
        "B" => 1,
        var word => throw new FormatException($"'{word}' is no team."),
    };

    public Color Colour() => Color.Hex(uint.Parse(Word().TrimStart('#'), NumberStyles.HexNumber));

    public (int x, int y) Cell()
    {
        var (x, y) = Pair(',');
        return MapSource.Field.Contains(x, y) ? (x, y) : throw new FormatException($"{x},{y} is outside the field.");
    }

    public Plot Plot()
    {
        var (x, y) = Pair(',');
        // Unlike a cell, a plot may lie outside the field, as decor does; just its size is
        // checked.
        var (width, height) = Pair('x');
        return width > 0 && height > 0 ? new Plot(x, y, width, height) : throw new FormatException("A plot is empty.");
    }

    /// <summary>All the values that are left; there must be one at least.</summary>
    public T[] Rest<T>(Func<T> read)
    {
        List<T> values = [read()];
        while (HasMore)
            values.Add(read());
        return [.. values];
    }

    (int, int) Pair(char separator) => Word().Split(separator) is [var first, var second]
        ? (int.Parse(first), int.Parse(second))
        : throw new FormatException($"Expected two numbers with '{separator}' between them.");
}
