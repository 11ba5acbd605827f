using System.Globalization;

namespace Kestrane;

/// <summary>
/// Fills placeholders in the invariant culture. One that lists the three Russian forms of a noun, as in
/// "{0:ход|хода|ходов}", prints the form that goes with its number.
/// </summary>
sealed class Placeholders : IFormatProvider, ICustomFormatter
{
    public static readonly Placeholders Instance = new();

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? argument, IFormatProvider? provider)
    {
        if (format?.Split('|') is not [var one, var few, var many])
            return (argument as IFormattable)?.ToString(format, CultureInfo.InvariantCulture) ?? $"{argument}";

        var count = Convert.ToInt32(argument, CultureInfo.InvariantCulture);
        return (count / 10 % 10, count % 10) switch
        {
            (not 1, 1) => one,
            (not 1, >= 2 and <= 4) => few,
            _ => many,
        };
    }
}
