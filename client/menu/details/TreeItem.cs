/*
 * Shows one talent and passes pointer events on to callbacks set by its owner. Learned and
 * Available are independent flags, and setting either redraws the entry through UpdateState, so no
 * separate refresh call is needed. A click only reports the entry; whether it may be learned is
 * left to the receiver.
 */
namespace Kestrane.MainMenu;

/// <summary>One entry of a talent tree; it is grey until it is learned.</summary>
public sealed class TreeItem : Component, IPressable, IHoverable
{
    public required Label label { get; init; }
    public required Label rank { get; init; }
    public required Image rankBg { get; init; }
    public required Image icon { get; init; }

    /// <summary>Marks an entry that can be learned now.</summary>
    public required Image attention { get; init; }

    public required Label unavailable { get; init; }

    /// <summary>The talent slot.</summary>
    public int id { get; set; }

    public string? hint { get; private set; }

    /// <summary>The rank that opens the entry.</summary>
    public int Rank { get; private set; }

    public Action<string?>? OnEnter { get; set; }
    public Action? OnExit { get; set; }
    public Action<TreeItem>? OnClick { get; set; }

    /// <summary>
    /// Being available is not enough: a learned entry stays available but can't be learned again.
    /// </summary>
    public bool CanBeLearned => Available && !Learned;

    public bool Learned
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    }

    public bool Available
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    }

    /// <summary>
    /// Sets the texts and the rank only. Learned and Available keep their values, so an entry that
    /// is reused needs those set as well.
    /// </summary>
    public void Setup(string? title, string? hint, int rank)
    {
        (label.Text, this.hint, Rank) = (title, hint, rank);
        this.rank.Text = $"{rank}";
    }

    public void Learn() => Learned = true;

    void IPressable.OnPointerClick(PointerEvent pointer) => OnClick?.Invoke(this);

    void IHoverable.OnPointerEnter(PointerEvent pointer) => OnEnter?.Invoke(hint);

    void IHoverable.OnPointerExit(PointerEvent pointer) => OnExit?.Invoke();

    void UpdateState()
    {
        // The tint follows Learned alone, so an entry that is open but not yet learned is still
        // grey. What sets it apart from a closed one is the attention mark and the hidden
        // unavailable mark.
        icon.Color = label.Color = rankBg.Color = Tints.DimmedUnless(Learned);
        attention.Enabled = CanBeLearned;
        unavailable.Node.SetActive(!Available);
    }
}
