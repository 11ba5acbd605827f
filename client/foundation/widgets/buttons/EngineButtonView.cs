/*
 * Adapts the engine's Button to ButtonView by forwarding listeners, interactability and colour,
 * while caption text passes through ToMarkup on its way to the label.
 */
namespace Kestrane;

/// <summary>An engine button with a plain caption, which may be absent.</summary>
public class EngineButtonView : ButtonView
{
    public override event Action OnClick
    {
        add => button.OnClick += value;
        remove => button.OnClick -= value;
    }

    public required Button button { get; init; }
    public Label? text { get; init; }

    public override string? Text
    {
        set => text?.Text = ToMarkup(value);
    }

    public override bool Interactable
    {
        get => button.Interactable;
        set => button.Interactable = value;
    }

    public override void SetOnClick(Action? callback) => button.SetOnClick(callback);

    public override void SetTextColor(Color color) => text?.Color = color;

    /// <summary>
    /// Escaped so that markup characters in a caption show as plain text; a subclass whose captions
    /// hold markup overrides this.
    /// </summary>
    protected virtual string? ToMarkup(string? caption) => RichText.Escape(caption);
}
