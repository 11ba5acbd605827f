namespace Kestrane;

/// <summary>An engine button whose caption may hold markup, such as a price with its coin.</summary>
public class RichTextButtonView : EngineButtonView
{
    protected override string? ToMarkup(string? caption) => caption;
}
