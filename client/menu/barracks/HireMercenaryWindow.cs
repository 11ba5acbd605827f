/*
 * Fills a list with candidates and keeps the shown offer in step with the selected one. Initialize
 * wires the buttons and the list; Show then stores the slot to fill and adds the candidates, and
 * OnSelectionChanged writes the chosen character into the shared preview mercenary. OnHireClick
 * sends that mercenary's uid with the stored slot as a request, while characters of the top grade
 * lead to the shop instead.
 */
namespace Kestrane.MainMenu;

/// <summary>Lists every character with his stats and whole talent tree, to hire one into an empty slot.</summary>
public sealed class HireMercenaryWindow : Component
{
    /// <summary>A veteran who knows everything, so that the preview shows every talent lit.</summary>
    readonly PlayerData.Mercenary merc = new()
    {
        rank = MetaPolicy.maxRank,
        learnedTree = TalentTree.CreateLearnedArray(),
    };

    byte slot;

    public required Button hireBtn { get; init; }
    public required Button buyBtn { get; init; }
    public required Button closeBtn { get; init; }
    public required Fader fader { get; init; }
    public required CharacterIcons characterIcons { get; init; }
    public required CharTokens charTokens { get; init; }
    public required SelectionList<HireMercItem> list { get; init; }
    public required TMCharacterStats stats { get; init; }
    public required AbilitiesScreen abilities { get; init; }
    public required Label desc { get; init; }
    public required Image mercIcon { get; init; }
    public required Label partsNeeded { get; init; }
    public required Image token { get; init; }
    public required Routing routing { get; init; }

    public void Initialize()
    {
        hireBtn.SetOnClick(OnHireClick);
        buyBtn.SetOnClick(OnBuyClick);
        closeBtn.SetOnClick(OnCloseClick);
        list.OnSelectionChanged = OnSelectionChanged;
        // AbilitiesScreen.Show throws if its class entry has not been created, so this has to run
        // before the first selection.
        abilities.Initialize();
    }

    public void Show(byte slot)
    {
        this.slot = slot;
        foreach (var cd in KsData.data.character.dict.Values.OrderBy(cd => cd.grade))
            AddCandidate(cd);
        Metrics.Instance.EnteredHireMercWindow();
        list.Select(0);
        fader.Show(Hide);
        Node.SetActive(true);
    }

    public void Hide()
    {
        list.OnHide();
        fader.Hide();
        Node.SetActive(false);
    }

    static bool IsHired(CharacterData cd) =>
        Game.pData.mercenaries.Exists(merc => merc.slotState == MercSlotState.picked && merc.uid == cd.myId);

    static bool IsExclusive(CharacterData cd) => cd.grade == MetaPolicy.topGrade;

    /// <summary>
    /// Parts are counted by grade and not by character, so two characters of one grade draw on the
    /// same stock.
    /// </summary>
    static int OwnedParts(CharacterData cd) => Game.pData.mercParts[cd.grade];

    void AddCandidate(CharacterData cd)
    {
        var (item, portrait) = (list.AddItem(cd.myId), characterIcons.GetIcon(cd.myId));
        // Being hired is tested first, so that a hired character of the top grade is shown as
        // hired and not as on sale.
        if (IsHired(cd))
            item.ShowAsHired(portrait);
        else if (IsExclusive(cd))
            item.ShowOnlyIcon(portrait);
        else
            item.Setup(portrait, charTokens.GetSprite(cd.grade), OwnedParts(cd), cd.partsToHire);
    }

    void OnSelectionChanged(HireMercItem item)
    {
        var cd = KsData.data.character[item.id];
        ShowOffer(cd);
        // Set before abilities.Show, which looks the character up by this uid; OnHireClick later
        // sends the same value.
        merc.uid = cd.myId;
        stats.Show(cd);
        abilities.Show(merc);
        desc.Text = Loc.GetText(CharacterDetails.descKeys[cd.myId]);
        mercIcon.Sprite = characterIcons.GetIcon(cd.myId);
        Metrics.Instance.SelectMercenary(cd.name);
    }

    /// <summary>
    /// A hired character gets neither button, an exclusive one the buy button, and the rest the
    /// hire button with their parts. With 30 parts owned and 40 needed the hire button is visible
    /// but cannot be pressed.
    /// </summary>
    void ShowOffer(CharacterData cd)
    {
        var forParts = !IsHired(cd) && !IsExclusive(cd);
        buyBtn.Node.SetActive(!IsHired(cd) && IsExclusive(cd));
        hireBtn.Node.SetActive(forParts);
        hireBtn.Interactable = OwnedParts(cd) >= cd.partsToHire;
        partsNeeded.Node.SetActive(forParts);
        partsNeeded.Text = CharacterDetails.GetPartsCountText(OwnedParts(cd), cd.partsToHire, " / ");
        token.Node.SetActive(forParts);
        token.Sprite = charTokens.GetSprite(cd.grade);
    }

    void OnHireClick()
    {
        Hide();
        Metrics.Instance.OnHireClickInHireWindow();
        Signals.Get<TryToHireMerc>().Dispatch(slot, merc.uid);
    }

    void OnBuyClick()
    {
        Hide();
        Metrics.Instance.OnBuyClickInHireWindow();
        routing.ToShopOnTab(LootboxType.mercenaries);
    }

    void OnCloseClick()
    {
        Metrics.Instance.OnCloseHireWindow();
        Hide();
    }
}
