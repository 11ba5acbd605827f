namespace Kestrane.Planning;

/// <summary>The bands of hit chance into which the shot field is coloured.</summary>
public sealed class HighlightShotSettings
{
    /// <summary>Cells with a lower chance are left out.</summary>
    public required float minChance { get; init; }

    public required float chance1 { get; init; }
    public required float chance2 { get; init; }
    public required float chance3 { get; init; }
    public required Color minColor { get; init; }
    public required Color chance1Color { get; init; }
    public required Color chance2Color { get; init; }
    public required Color chance3Color { get; init; }

    public Color ColorByChance(float chance) =>
        chance >= chance3 ? chance3Color
        : chance >= chance2 ? chance2Color
        : chance >= chance1 ? chance1Color
        : minColor;
}
