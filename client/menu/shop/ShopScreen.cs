/*
 * Lists the boxes on sale by tab and asks for confirmation before requesting a purchase. Choosing
 * a tab rebuilds the cards from the game data, each with its button enabled by what the player can
 * pay. A press leads through OnBuyClick to a question, and its confirmation callback dispatches
 * the purchase signal. After a purchase, Ev_OnLootboxIsPurchased refreshes the buttons without
 * rebuilding the cards.
 */
namespace Kestrane.MainMenu;

/// <summary>Four tabs of boxes, sold for the two currencies.</summary>
public sealed class ShopScreen : Component
{
    /// <summary>By <see cref="LootboxType"/>, which is also the tab's place.</summary>
    static readonly (string CaptionKey, string Reported)[] tabs =
    [
        ("SHOP_TAB_OTHER", "misc"),
        ("SHOP_TAB_CURRENCY", "currency"),
        ("SHOP_TAB_WEAPONS", "weapon"),
        ("SHOP_TAB_MERCENARIES", "characters"),
    ];

    public required Template<LootboxItem> template { get; init; }
    public required ScrollView strip { get; init; }
    public required LootBoxIcons lootBoxIcons { get; init; }
    public required ModalWindow modal { get; init; }
    public required Toolbar toolbar { get; init; }

    public int enterWithTab { get; set; }

    /// <summary>The <see cref="LootboxType"/> shown.</summary>
    public int type { get; private set; }

    public List<LootboxItem> list { get; } = [];

    /// <summary>
    /// Both prices must be covered: a box at 100 soft and 5 hard is refused to a player with 500
    /// soft and 4 hard.
    /// </summary>
    public static bool CanBuy(int uid)
    {
        var box = KsData.data.lootbox[uid];
        return Game.pData.soft >= box.softCost && Game.pData.hard >= box.hardCost;
    }

    public void Show()
    {
        // Only the weapon and mercenary tabs can be asked for; any other value opens the first
        // kind, "other". The request is not reset here, so it holds for the next Show too.
        ToTab(enterWithTab is LootboxType.weapons or LootboxType.mercenaries ? enterWithTab : LootboxType.other);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    public void Ev_OnLootboxIsPurchased()
    {
        // A hidden shop needs no refresh, because Show fills the list anew.
        if (!Node.ActiveInHierarchy)
            return;

        foreach (var card in list)
            card.openBtn.Interactable = CanBuy(card.uid);
    }

    protected override void OnCreate()
    {
        // Each pass has its own index, so each button keeps the tab it was set up with.
        foreach (var (index, tab) in tabs.Index())
            toolbar.Setup(index, () => ToTab(index), Loc.GetText(tab.CaptionKey));
    }

    void ToTab(int tab)
    {
        toolbar.SetActive(tab);
        FillList(tab);
        // The tab number indexes the table directly, so it has to be a valid place in it.
        Metrics.Instance.SwitchShopTab(tabs[tab].Reported);
    }

    void FillList(int boxType)
    {
        // Must be set before the list is filled, because Skip compares each box with it.
        type = boxType;
        ClearList();
        list.AddRange(KsData.data.lootbox.dict.Values.Where(box => !Skip(box)).Select(CreateCard));
        strip.ScrollToStart();
    }

    void ClearList() => list.DiscardAll();

    /// <summary>
    /// Level rewards and the free bonus box are in the same data but are not for sale.
    /// </summary>
    bool Skip(LootboxData box) =>
        box.type != type || box.myId >= LootboxData.lvlStartId || box.myId == MetaPolicy.bonusLootboxUid;

    LootboxItem CreateCard(LootboxData box)
    {
        var card = template.Copy(strip.Content);
        (card.uid, card.OnOpenClick) = (box.myId, OnBuyClick);
        card.cost.Text = CurrencyText.CreateCostText(box.softCost, box.hardCost, "\n");
        card.SetName(box.name);
        card.loot.Text = BoxContents.Describe(box);
        card.image.Sprite = lootBoxIcons.GetIcon(box.myId);
        card.SetSecondSprite(lootBoxIcons.GetSecondIcon(box.myId));
        card.openBtn.Interactable = CanBuy(box.myId);
        card.UpdatePurchased(false);
        return card;
    }

    void OnBuyClick(int uid)
    {
        // The button's state dates from the last refresh, so the balance is checked again.
        if (!CanBuy(uid))
            return;

        var box = KsData.data.lootbox[uid];
        var cost = CurrencyText.CreateCostText(box.softCost, box.hardCost, $" {Loc.GetText("AND")} ");
        Metrics.Instance.OnBuyClick(box.name);
        // Nothing is paid here: the callback only sends the request. It carries the uid as a
        // short, so box ids must fit that range.
        modal.Choice(
            Loc.GetTextFormat("Q_BUY_LOOTBOX", box.name, cost),
            () => Signals.Get<TryToBuyLootbox>().Dispatch((short)uid));
    }
}
