/*
 * Builds the strip's cards from the profile on show and discards them on hide. A click on a card
 * moves a local selection, and WasChanged compares it with the one found on entry, so that
 * TryToChangeMerc can ask for the change. Hiring and buying a slot are requests too: the cards
 * change when the Ev_ methods report the outcome, by reading the updated profile in Game.pData.
 * Show adds cards without clearing old ones, so Hide must come between two calls of it.
 */
namespace Kestrane.MainMenu;

/// <summary>The strip of mercenary slots, where the player selects, heals and hires, and buys more room.</summary>
public sealed class BarracksScreen : Component
{
    readonly List<CharacterSlot> list = [];

    public required Routing routing { get; init; }
    public required Template<CharacterSlot> template { get; init; }
    public required ScrollView strip { get; init; }
    public required HealWindow healWindow { get; init; }
    public required HireMercenaryWindow hireWindow { get; init; }
    public required ModalWindow modal { get; init; }

    public int enterWithMerc { get; private set; }

    /// <summary>The slot of the selected card. The profile learns of it only when the screen is left.</summary>
    public int selectedMerc { get; private set; }

    static List<PlayerData.Mercenary> Mercenaries => Game.pData.mercenaries;

    /// <summary>
    /// Empty slots count towards the limit as well as hired mercenaries. The limit greys the buy
    /// card and blocks the purchase but does not remove the card.
    /// </summary>
    static bool AtBarracksLimit =>
        NormalSlotsCount() >= KsData.meta.MaxMercenariesSlotCount(Game.pData.BuildLvl(BuildingType.barracks));

    public void Initialize() => hireWindow.Initialize();

    public void Show()
    {
        // The cards run up to the first closed slot, and beyond it only exclusive mercenaries
        // follow. With slots picked, purchased, closed, closed, exclusive, the cards are 0, 1 and
        // 4, and then slot 2 is offered for sale while NormalSlotsCount is below
        // PlayerData.normalMercCount.
        var open = Mercenaries.TakeWhile(merc => merc.slotState != MercSlotState.closed).ToList();
        foreach (var merc in open.Concat(Mercenaries.Skip(open.Count).Where(IsExclusive)).Where(merc => !merc.unknown))
            AddCard(merc);
        AddBuySlotIfNeeded();

        enterWithMerc = selectedMerc = Game.pData.selectedMercenary;
        Node.SetActive(true);
        // A selected mercenary who is unknown gets no card, so there may be nothing to mark.
        if (ItemWithSlot(selectedMerc) is not { } selected)
            return;

        selected.MarkAsSelected();
        strip.Reveal(selected.Rect);
    }

    public void Hide()
    {
        list.DiscardAll();
        Node.SetActive(false);
    }

    /// <summary>Closes the hire window or else the heal window, and tells whether one was open.</summary>
    public bool HandleEscape()
    {
        if (hireWindow.Node.ActiveSelf)
            hireWindow.Hide();
        else if (healWindow.Node.ActiveSelf)
            healWindow.Hide();
        else
            return false;
        return true;
    }

    public bool WasChanged() => enterWithMerc != selectedMerc;

    public void TryToChangeMerc()
    {
        Log.Info($"Try to change merc on {selectedMerc}...");
        Signals.Get<TryToChangeCharacter>().Dispatch((byte)selectedMerc);
    }

    // A hidden screen has no cards, so the answers below find nothing to touch.
    public void CheckMercState(int slot) => ItemWithSlot(slot)?.UpdateMercState();

    public void CheckAllMercState()
    {
        foreach (var card in list)
            card.UpdateMercState();
    }

    public void Ev_OnRecovered(int slot) => CheckMercState(slot);

    public void Ev_OnMercSlotIsPurchased(int slot)
    {
        if (ItemWithSlot(slot) is not { } card)
            return;

        // The buy card turns into the bought slot's card in place. The profile must already hold
        // the slot as purchased, since AddBuySlotIfNeeded takes the first closed one and would
        // otherwise add a second card for the same slot.
        card.ToHireMode();
        AddBuySlotIfNeeded();
    }

    /// <summary>
    /// ToNormalMode reads name, rank and portrait through the profile, so the new mercenary has to
    /// be stored there before this call.
    /// </summary>
    public void Ev_OnMercenaryIsHired(int slot) => ItemWithSlot(slot)?.ToNormalMode();

    /// <remarks>
    /// Someone the client does not know still takes his slot on the server, which counts him as one of the barracks'
    /// own when he is listed among them.
    /// </remarks>
    static bool IsExclusive(PlayerData.Mercenary merc) => merc.unknown
        ? merc.slot >= PlayerData.normalMercCount
        : merc.slotState == MercSlotState.picked && KsData.data.character[merc.uid].grade == MetaPolicy.topGrade;

    static int NormalSlotsCount() =>
        Mercenaries.Count(merc => merc.slotState != MercSlotState.closed && !IsExclusive(merc));

    static string? NameOf(PlayerData.Mercenary merc) => KsData.data.character[merc.uid].name;

    CharacterSlot? ItemWithSlot(int slot) => list.Find(card => card.slot == slot);

    void AddBuySlotIfNeeded()
    {
        var next = Mercenaries.Find(merc => merc.slotState == MercSlotState.closed);
        if (next is not null && NormalSlotsCount() < PlayerData.normalMercCount)
            AddCard(next);
    }

    void AddCard(PlayerData.Mercenary merc)
    {
        var card = template.Copy(strip.Content.Node);
        list.Add(card);
        // The slot number comes first, because the card uses it as the index into
        // Game.pData.mercenaries when it switches mode or answers a click.
        card.slot = merc.slot;
        card.RegisterListener(new(OnSelectItem, OnDetailsClick, OnHealClick, OnHireClick, OnBuySlotClick));
        card.MarkAsUnselected();
        switch (merc.slotState)
        {
            case MercSlotState.picked:
                card.ToNormalMode();
                break;
            case MercSlotState.purchased:
                card.ToHireMode();
                break;
            default:
                var price = KsData.meta.MercSlotCost(merc.slot);
                card.ToBuySlotMode(price, available: !AtBarracksLimit && Game.pData.soft >= price);
                break;
        }
    }

    void OnSelectItem(PlayerData.Mercenary clicked)
    {
        // A second click on the selected card confirms the choice by leaving the screen.
        if (clicked.slot == selectedMerc)
        {
            Metrics.Instance.OnChangeMercenary();
            routing.OnBackClick();
            return;
        }

        ItemWithSlot(selectedMerc)?.MarkAsUnselected();
        selectedMerc = clicked.slot;
        ItemWithSlot(selectedMerc)?.MarkAsSelected();
        Metrics.Instance.SelectMercenary(NameOf(clicked));
    }

    void OnDetailsClick(PlayerData.Mercenary merc)
    {
        Metrics.Instance.OnCharacterDetailsClick(NameOf(merc));
        routing.ToCharacterDetails();
    }

    void OnHealClick(PlayerData.Mercenary merc)
    {
        Metrics.Instance.OnHealClick();
        healWindow.Show(merc);
    }

    void OnHireClick(byte slot)
    {
        Metrics.Instance.OnHireClick();
        hireWindow.Show(slot);
    }

    void OnBuySlotClick(byte slot)
    {
        var price = KsData.meta.MercSlotCost(slot);
        // The barracks limit is tested before the money, so a player short of both is told to
        // upgrade first. With a price of 500 and 320 in hand the second warning names the missing
        // 180.
        if (AtBarracksLimit)
        {
            modal.ShowWarning(Loc.GetText("WARN_UP_BARRACKS"));
        }
        else if (Game.pData.soft < price)
        {
            modal.ShowWarning(Loc.GetTextFormat("CANT_BUY", CurrencyText.Soft(price - Game.pData.soft)));
        }
        else
        {
            Metrics.Instance.OnBuySlotClick();
            modal.Choice(
                Loc.GetTextFormat("Q_BUY_MERC_SLOT", CurrencyText.Soft(price)),
                () => Signals.Get<TryToBuyMercSlot>().Dispatch(slot));
        }
    }
}
