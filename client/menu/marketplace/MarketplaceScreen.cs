/*
 * Leads an exchange from the choice of parts to the request and its result. Stock reports a grade
 * switch, which empties the slots, and Slots reports each change of its contents, which sets the
 * exchange buttons. A click checks the price and asks for confirmation; a random exchange is then
 * sent, while a chosen one first opens selectPart. OnExchangeComplete rebuilds the screen and
 * shows the new part. Initialize must run before Show, since it connects these callbacks.
 */
namespace Kestrane.MainMenu;

/// <summary>Exchanges five parts of one grade for a random part of the next, or a chosen one of the same.</summary>
public sealed class MarketplaceScreen : Component
{
    /// <summary>
    /// Indexed by the command center's level, from 0 to 5: level 0 allows grade 1, level 3 grade 3
    /// and level 5 grade 4.
    /// </summary>
    static readonly int[] maxGradeByCmdLvl = [1, 2, 2, 3, 3, 4];

    int selectedGrade = WeaponGrade.Common;

    public required Stock stock { get; init; }
    public required Slots slots { get; init; }
    public required SelectPartForExchange selectPart { get; init; }
    public required Label hint { get; init; }
    public required ExchangeButton exchangeOnRandomPart { get; init; }
    public required ExchangeButton exchangeOnChoosenPart { get; init; }
    public required ExchangeResult result { get; init; }
    public required GradeIcons gradeIcons { get; init; }
    public required ModalWindow modal { get; init; }

    public void Initialize()
    {
        stock.Initialize();
        stock.OnGradeSwitched = On_GradeSwitched;
        slots.Initialize(stock.TakeBack);
        slots.OnCountChanged = On_SelectedCountChanged;
        selectPart.Initialize();
        selectPart.OnAcceptExchange = OnAcceptExchange;
        exchangeOnRandomPart.AddListener(On_ExchangeForRandomPartClick);
        exchangeOnChoosenPart.AddListener(On_ExchangeForConcretePartClick);
    }

    public void Show()
    {
        // Reopens the last grade. This goes through On_GradeSwitched too, so parts left in the
        // slots are cleared on every Show.
        stock.OnEnter(maxGradeByCmdLvl[Game.pData.BuildLvl(BuildingType.commandCenter)], selectedGrade);
        Node.SetActive(true);
    }

    public void Hide()
    {
        CloseSelection();
        result.Hide();
        Node.SetActive(false);
    }

    public bool HandleEscape()
    {
        // Read before anything is hidden, since hiding changes the answer. One call closes one
        // window, the part selection before the result.
        var hadWindow = selectPart.Node.ActiveSelf || result.Node.ActiveSelf;
        if (selectPart.Node.ActiveSelf)
            selectPart.Hide();
        else
            result.Hide();
        return hadWindow;
    }

    public void OnExchangeComplete(short weaponUid, byte partType)
    {
        Metrics.Instance.GetPart(MarketWeaponPart.AsString(partType, weaponUid));
        // The screen may have been closed while the request was under way. The part is still
        // counted in the metrics, and the next Show reads the stock afresh.
        if (!Node.ActiveInHierarchy)
            return;
        CloseSelection();
        Show();
        result.Show(weaponUid, partType);
    }

    /// <summary>
    /// Hiding the selection window reports a metric, so it is done only when the window is open.
    /// </summary>
    void CloseSelection()
    {
        if (selectPart.Node.ActiveSelf)
            selectPart.Hide();
    }

    void On_GradeSwitched(int grade)
    {
        selectedGrade = grade;
        // The highest grade has no next one to yield, so the random exchange is hidden there. The
        // icon for grade + 1 is still looked up, so gradeIcons has to accept it.
        exchangeOnRandomPart.Node.SetActive(grade < WeaponGrade.VeryRare);
        exchangeOnRandomPart.grade.Sprite = gradeIcons.GetSpriteBy(grade + 1);
        exchangeOnChoosenPart.grade.Sprite = gradeIcons.GetSpriteBy(grade);
        // Prepare also raises OnCountChanged, which disables both exchanges and resets the hint.
        slots.Prepare(grade);
        Metrics.Instance.SwitchMarketplaceGrade(grade);
    }

    void On_SelectedCountChanged()
    {
        var full = !slots.CanAccept();
        exchangeOnRandomPart.Available = exchangeOnChoosenPart.Available = full;
        hint.Text = Loc.GetText(full ? "YOU_CAN_EXCHANGE_DETAILS" : "SELECT_DETAILS");
    }

    void On_ExchangeForRandomPartClick()
    {
        Metrics.Instance.ExchangeForRandomPart();
        AskToExchange(ExchangeMode.fiveToOneRandom, OnAcceptRandomExchange);
    }

    void On_ExchangeForConcretePartClick()
    {
        Metrics.Instance.ExchangeForSelectedPart();
        AskToExchange(ExchangeMode.fiveToOneSelected, () => selectPart.Show(selectedGrade, slots.Given));
    }

    void AskToExchange(ExchangeMode mode, Action onConfirmCost)
    {
        var price = KsData.meta.ExchangeCost(mode, selectedGrade);
        var withHard = KsData.meta.ExhcnageWithHard(mode, selectedGrade);
        // With a price of 100 and a balance of 70, 30 is missing and the warning names that sum; a
        // balance of exactly 100 leaves 0 and is enough.
        var missing = price - (withHard ? Game.pData.hard : Game.pData.soft);
        Func<int, string> asText = withHard ? CurrencyText.Hard : CurrencyText.Soft;
        if (missing > 0)
            modal.ShowWarning(Loc.GetTextFormat("CANT_BUY", asText(missing)));
        else
            modal.Choice(Loc.GetTextFormat("Q_EXCHANGE_PARTS", asText(price)), onConfirmCost);
    }

    void OnAcceptRandomExchange() => Send(ExchangeWriter.FiveToOneRandom((byte)selectedGrade));

    void OnAcceptExchange(Part wanted) => Send(ExchangeWriter.FiveToOneSelected((byte)selectedGrade, wanted));

    void Send(ExchangeWriter request)
    {
        // The exchanges are enabled only when no slot is empty, so the slots are packed without
        // checking for empty ones.
        foreach (var slot in slots.list)
            request.AddPart(slot.Part.weaponUid, slot.Part.type);
        Signals.Get<TryToExchangeParts>().Dispatch(request.GetBytes());
    }
}
