using System.Diagnostics.CodeAnalysis;

namespace Kestrane.Engine;

/// <summary>Gives the character to insert for a typed one, or '\0' to refuse it.</summary>
public delegate char CharacterFilter(string text, int index, char typed);

/// <summary>One line of editable text.</summary>
public sealed class InputField : Control
{
    const char MaskCharacter = '•';
    const float BlinkSeconds = 1.06f;
    const float RepeatDelay = 0.4f;
    const float RepeatInterval = 0.035f;

    string text = "";
    int caret;
    float lastEditTime;
    float nextRepeatTime;

    public event Action<string>? OnValueChanged;

    /// <summary>Enter was pressed or the field lost the focus by a click elsewhere.</summary>
    public event Action<string>? OnEndEdit;

    /// <summary>The field that takes the keyboard, if any; hot keys should be ignored meanwhile.</summary>
    public static InputField? Focused { get; private set; }

    /// <summary>Shows the text; it hangs by its left edge in a clipping parent.</summary>
    public required Label Display { get; init; }

    /// <summary>A child of the display that hangs on its left edge.</summary>
    public required UiRect Caret { get; init; }

    public Label? Placeholder { get; init; }

    /// <summary>Shown while the field has the focus.</summary>
    public Node? FocusFrame { get; init; }

    public CharacterFilter? Filter { get; set; }
    public int MaxLength { get; set; } = 256;
    public bool ReadOnly { get; set; }
    public bool Masked { get; set; }

    public bool IsFocused => Focused == this;

    [AllowNull]
    public string Text
    {
        get => text;
        set => Change(value ?? "", value?.Length ?? 0);
    }

    public void Focus()
    {
        if (IsRunning && Interactable && !ReadOnly)
            (Focused, lastEditTime) = (this, Clock.RealTime);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        Focus();
        var x = Display.Rect.ScreenToLocal(pointer.Position).X - Display.Rect.Area.Min.X;
        caret = Enumerable.Range(0, text.Length + 1).MinBy(index => MathF.Abs(Display.Block.WidthOf(index) - x));
    }

    /// <summary>Runs before anybody else looks at the keys, so that editing triggers nothing in the game.</summary>
    internal void ReadInput()
    {
        foreach (var character in Input.Typed)
            Insert(character);
        ReadEditingKeys();
        if (Input.Take(Key.Escape) || !Interactable || ReadOnly)
        {
            Focused = null;
        }
        else if (Input.Take(Key.Enter) || (Input.Pressed(MouseButton.Left) && Pointer.Over?.IsWithin(Node) != true))
        {
            Focused = null;
            OnEndEdit?.Invoke(text);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
        ShowCaret();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
            Focused = null;
    }

    protected override void OnLateUpdate() => ShowCaret();

    void ReadEditingKeys()
    {
        if (Strikes(Key.Backspace) && caret > 0)
            Change(text.Remove(caret - 1, 1), caret - 1);
        if (Strikes(Key.Delete) && caret < text.Length)
            Change(text.Remove(caret, 1), caret);
        if (Strikes(Key.Left))
            Change(text, caret - 1);
        if (Strikes(Key.Right))
            Change(text, caret + 1);
        if (Input.Take(Key.Home))
            Change(text, 0);
        if (Input.Take(Key.End))
            Change(text, text.Length);
    }

    /// <summary>Whether a key was pressed, or has been held long enough to repeat.</summary>
    bool Strikes(Key key)
    {
        var first = Input.Take(key);
        if (!first && !(Input.Held(key) && Clock.RealTime >= nextRepeatTime))
            return false;
        nextRepeatTime = Clock.RealTime + (first ? RepeatDelay : RepeatInterval);
        return true;
    }

    void Insert(char typed)
    {
        var character = Filter?.Invoke(text, caret, typed) ?? typed;
        if (text.Length < MaxLength && !char.IsControl(character) && !char.IsSurrogate(character))
            Change(text.Insert(caret, character.ToString()), caret + 1);
    }

    void Change(string newText, int newCaret)
    {
        var changed = newText != text;
        (text, caret, lastEditTime) = (newText, Math.Clamp(newCaret, 0, newText.Length), Clock.RealTime);
        if (IsRunning)
            ShowText();
        if (changed)
            OnValueChanged?.Invoke(text);
    }

    void ShowText()
    {
        Display.Format = Display.Format with { Markup = false };
        Display.Text = Masked ? new string(MaskCharacter, text.Length) : text;
        Placeholder?.Enabled = text.Length == 0;
    }

    void ShowCaret()
    {
        FocusFrame?.SetActive(IsFocused);
        Caret.Node.SetActive(IsFocused && (Clock.RealTime - lastEditTime) % BlinkSeconds < BlinkSeconds / 2);
        Caret.X = Display.Block.WidthOf(caret);

        // A long text slides sideways to keep the caret in sight.
        var room = (Display.Node.Parent?.Rect.Width ?? 0) - Caret.Width;
        var leftmost = MathF.Min(0, room - Display.PreferredWidth);
        var following = MathF.Min(MathF.Max(Display.Rect.X, -Caret.X), room - Caret.X);
        Display.Rect.X = IsFocused ? Math.Clamp(following, leftmost, 0) : 0;
    }
}
