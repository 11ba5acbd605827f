namespace Kestrane.MainMenu;

/// <summary>One card of the barracks: a mercenary, an empty slot or the next slot to buy.</summary>
public sealed class CharacterSlot : Component
{
    const float UnselectedScale = 0.9f;

    // The shares of the card's height that its lower panel takes.
    const float HealthyBottom = 0.5f;
    const float InjuredBottom = 0.75f;

    public required CharacterInfo info { get; init; }
    public required Image characterIcon { get; init; }
    public required Label inBattle { get; init; }

    /// <summary>The card itself.</summary>
    public required Button cardButton { get; init; }

    public required Button detailsButton { get; init; }
    public required Button buySlotButton { get; init; }
    public required Label price { get; init; }

    /// <summary>Covers an empty card; <see cref="hireButtonBtn"/> is the captioned button inside it.</summary>
    public required Button hireButton { get; init; }

    public required Button hireButtonBtn { get; init; }
    public required InjuryTimer injuryTimer { get; init; }
    public required UiRect bottom { get; init; }
    public required Image background { get; init; }
    public required Sprite selectedImage { get; init; }
    public required Sprite unselectedImage { get; init; }
    public required ClassIcons classIcons { get; init; }
    public required CharacterIcons characterIcons { get; init; }

    public byte slot { get; set; }

    PlayerData.Mercenary merc => Game.pData.mercenaries[slot];

    /// <summary>The buttons of an empty or a closed slot cover the card, so only a mercenary can be selected.</summary>
    public void RegisterListener(Listener listener)
    {
        cardButton.SetOnClick(() => listener.OnSelectItem(merc));
        detailsButton.SetOnClick(() => listener.OnDetailsClick(merc));
        injuryTimer.timerButton.SetOnClick(() => listener.OnHealClick(merc));
        hireButton.SetOnClick(() => listener.OnHireClick(slot));
        hireButtonBtn.SetOnClick(() => listener.OnHireClick(slot));
        buySlotButton.SetOnClick(() => listener.OnBuySlotClick(slot));
    }

    public void ToNormalMode()
    {
        var cd = KsData.data.character[merc.uid];
        ShowPartsOf(MercSlotState.picked);
        characterIcon.Sprite = characterIcons.GetIcon(merc.uid);
        info.Setup(cd.name, merc.rank);
        UpdateMercState();
    }

    public void ToHireMode()
    {
        ShowPartsOf(MercSlotState.purchased);
        characterIcon.Sprite = characterIcons.hireIcon;
    }

    /// <param name="available">False only greys the card: a click on it still says what is missing.</param>
    public void ToBuySlotMode(int cost, bool available)
    {
        ShowPartsOf(MercSlotState.closed);
        price.Text = CurrencyText.Soft(cost);
        foreach (var picture in buySlotButton.Node.AllInTree<Image>())
            picture.Color = Tints.DimmedUnless(available);
    }

    public void MarkAsSelected() => Mark(selected: true);

    public void MarkAsUnselected() => Mark(selected: false);

    /// <summary>Shows the mercenary's health and whereabouts, if the card has one.</summary>
    public void UpdateMercState()
    {
        if (merc.slotState != MercSlotState.picked)
            return;

        var clas = KsData.data.character[merc.uid].clas;
        info.SetIcon(merc.Injured ? classIcons.GetRedIcon(clas) : classIcons.GetIcon(clas));
        info.SetHealthStatus(merc.Injured);
        inBattle.Node.SetActive(merc.InBattle);
        characterIcon.Color = Tints.DimmedUnless(!merc.InBattle);
        bottom.Height = Node.Rect.Height * (merc.Injured ? InjuredBottom : HealthyBottom);
        injuryTimer.Setup(Game.procManager.GetRecoveryProcessFor(slot));
    }

    void Mark(bool selected)
    {
        detailsButton.Node.SetActive(selected);
        Node.Rect.Scale = selected ? 1 : UnselectedScale;
        background.Sprite = selected ? selectedImage : unselectedImage;
    }

    void ShowPartsOf(MercSlotState state)
    {
        cardButton.Interactable = state == MercSlotState.picked;
        bottom.Node.SetActive(state == MercSlotState.picked);
        characterIcon.Node.SetActive(state != MercSlotState.closed);
        hireButton.Node.SetActive(state == MercSlotState.purchased);
        buySlotButton.Node.SetActive(state == MercSlotState.closed);
    }

    /// <summary>What the card's buttons call.</summary>
    public sealed record Listener(
        Action<PlayerData.Mercenary> OnSelectItem,
        Action<PlayerData.Mercenary> OnDetailsClick,
        Action<PlayerData.Mercenary> OnHealClick,
        Action<byte> OnHireClick,
        Action<byte> OnBuySlotClick);
}
