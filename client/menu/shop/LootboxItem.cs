/*
 * Shows one box with its pictures, texts and price, and passes a press of its button on to whoever
 * set OnOpenClick. It decides nothing about buying: the owner fills in the card and enables the
 * button. The static text helpers also caption the cards of dropped items.
 */
namespace Kestrane.MainMenu;

/// <summary>One box on sale.</summary>
public sealed class LootboxItem : Component
{
    public required Image image { get; init; }
    public required Image second { get; init; }
    public required Button openBtn { get; init; }
    public required Label content { get; init; }
    public required Label loot { get; init; }
    public required Label cost { get; init; }

    /// <summary>Stands in the place of the price and the button once the box is sold out.</summary>
    public required Node purchasedBlock { get; init; }

    public int uid { get; set; }
    public Action<int>? OnOpenClick { get; set; }

    public static string CountText(int count) => $"<b>x{count}</b>";

    /// <summary>
    /// A negative count leaves the name alone, and a missing name leaves the count alone. A count
    /// of 1 is still written, so "Knife" with 1 gives "Knife" and x1 below it.
    /// </summary>
    public static string? LbContent(string? name, int count) =>
        count < 0 ? name
        : string.IsNullOrEmpty(name) ? CountText(count)
        : name + "\n" + CountText(count);

    public void SetName(string name) => content.Text = name;

    public void SetContent(string name, int count) => content.Text = LbContent(name, count);

    public void SetSecondSprite(Sprite? sprite)
    {
        // A null sprite also hides the node, so no empty picture is left on the card.
        second.Sprite = sprite;
        second.Node.SetActive(sprite is not null);
    }

    public void UpdatePurchased(bool purchased)
    {
        purchasedBlock.SetActive(purchased);
        openBtn.Node.SetActive(!purchased);
        cost.Node.SetActive(!purchased);
    }

    protected override void OnCreate() => openBtn.SetOnClick(OnOpenButtonClick);

    /// <summary>
    /// Reads uid at the moment of the press, so it may be set after OnCreate has attached this
    /// handler.
    /// </summary>
    void OnOpenButtonClick() => OnOpenClick?.Invoke(uid);
}
