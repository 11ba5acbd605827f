/*
 * Shows the workshop's slots and starts production in them. Show rebuilds the slots from the
 * building levels and resumes the countdowns of processes already running. A click leads through a
 * confirmation or the item chooser to a signal; the slot starts counting only when
 * StartMedkitProduction or StartItemProduction is called. These and the completion methods do
 * nothing while the tab is not shown, since the next Show restores everything from the game's
 * data.
 */
namespace Kestrane.MainMenu;

/// <summary>The workshop's tab that makes medkits and combat items.</summary>
public sealed class ProductionTab : WorkshopTab
{
    readonly List<MedkitProductionSlot> medkitSlots = [];
    readonly List<ItemProductionSlot> itemSlots = [];
    /// <summary>
    /// Set in Show from the medical center's level, and used by the button and the label until the
    /// next Show.
    /// </summary>
    int maxMedkits;
    /// <summary>
    /// The chooser returns only the item's uid, so the slot that opened it is remembered here for
    /// ProduceItem.
    /// </summary>
    int clickedSlot;

    public required Template<MedkitProductionSlot> medkitTemplate { get; init; }
    public required Template<ItemProductionSlot> itemTemplate { get; init; }
    public required Node medkitContent { get; init; }
    public required Node itemContent { get; init; }
    public required Label medkitsCount { get; init; }
    public required SelectItemForProduction selectItemForProduction { get; init; }
    public required ConsumablesIcons icons { get; init; }
    public required ModalWindow modal { get; init; }

    static int MedkitCost => KsData.data.meta.medkitProductionCost;

    static int WorkshopLvl => Game.pData.BuildLvl(BuildingType.workshop);

    public override void Show()
    {
        maxMedkits = KsData.meta.MaxMedkitsCount(Game.pData.BuildLvl(BuildingType.medicalCenter));
        ClearSlots();
        // The slots must exist before the processes are resumed, because each process finds its
        // slot by list index.
        CreateSlots();
        foreach (var process in Game.procManager.GetMedkitProduction())
            medkitSlots[process.slot].SetupAndStart(process.timeLeft, process.duration);
        foreach (var process in Game.procManager.GetItemProduction())
            RunItemSlot(process.slot, process.uid, process.timeLeft, process.duration);
        UpdateProduceBtn();
        UpdateMedkitsCount();
        base.Show();
    }

    /// <summary>Closes the item chooser, and tells whether it was open.</summary>
    public bool HandleEscape()
    {
        var open = selectItemForProduction.Node.ActiveSelf;
        if (open)
            selectItemForProduction.Hide();
        return open;
    }

    /// <summary>
    /// A process that starts now has its whole duration left, so the same time is passed twice.
    /// </summary>
    public void StartMedkitProduction(int slot, float productionTime)
    {
        if (Shown)
            medkitSlots[slot].SetupAndStart(productionTime, productionTime);
    }

    public void StartItemProduction(int slot, float productionTime, short uid)
    {
        if (!Shown)
            return;

        RunItemSlot(slot, uid, productionTime, productionTime);

        // The item may have cost the money that a medkit needs.
        UpdateProduceBtn();
    }

    /// <summary>
    /// The button and the label read the medkit count from Game.pData, so the finished medkit must
    /// be added there before this call.
    /// </summary>
    public void OnMedkitProductionComplete(int slot)
    {
        if (!Shown)
            return;

        UpdateProduceBtn();
        UpdateMedkitsCount();
        medkitSlots[slot].OnProcessComplete();
    }

    public void OnItemProductionComplete(int slot)
    {
        if (Shown)
            itemSlots[slot].OnProcessComplete();
    }

    void ClearSlots()
    {
        medkitSlots.DiscardAll();
        itemSlots.DiscardAll();
    }

    void CreateSlots()
    {
        medkitSlots.Add(medkitTemplate.Copy(medkitContent));
        // There is a single medkit slot, with number 0, so UpdateProduceBtn can address it
        // directly.
        medkitSlots[0].Initialize(0, OnProduceMedkitClick);
        for (var id = 0; id < KsData.meta.MaxItemProductionSlotCount(WorkshopLvl); id++)
        {
            itemSlots.Add(itemTemplate.Copy(itemContent));
            // The id is both the slot's number and its list index, which holds only because
            // ClearSlots has emptied the list first.
            itemSlots[id].Initialize(id, OnProduceItemClick);
        }
    }

    void RunItemSlot(int id, short uid, float timeLeft, float duration)
    {
        var slot = itemSlots[id];
        slot.icon.Sprite = icons.GetIcon(uid);
        slot.itemName.Text = KsData.data.consumables[uid].name;
        slot.SetupAndStart(timeLeft, duration);
    }

    void UpdateProduceBtn() => medkitSlots[0].button.Interactable = CanProduceMedkit();

    void UpdateMedkitsCount() => medkitsCount.Text = $"Доступно: {Game.pData.medkits}/{maxMedkits}";

    /// <summary>
    /// With a maximum of 5, a fourth medkit still allows another and a fifth does not. Money equal
    /// to the cost is enough.
    /// </summary>
    bool CanProduceMedkit() => Game.pData.medkits < maxMedkits && Game.pData.soft >= MedkitCost;

    void OnProduceMedkitClick(int slot)
    {
        // Checked again because the button is refreshed only at certain events, and the money may
        // have been spent since.
        if (!CanProduceMedkit())
            return;

        Metrics.Instance.TapToProduceMedkit();
        modal.Choice(
            Loc.GetTextFormat("Q_PRODUCE_MEDKIT", CurrencyText.Soft(MedkitCost)),
            () => Signals.Get<TryToProduceMedkit>().Dispatch((byte)slot));
    }

    void OnProduceItemClick(int slot)
    {
        clickedSlot = slot;
        Metrics.Instance.TapToProduceItem();
        selectItemForProduction.Show(KsData.meta.GetAvailableProductionTypes(WorkshopLvl), ProduceItem);
    }

    /// <summary>
    /// Sends the request for the slot clicked last; its countdown begins later, in
    /// StartItemProduction.
    /// </summary>
    void ProduceItem(int itemUid)
    {
        selectItemForProduction.Hide();
        Metrics.Instance.SelectItemToProduce(KsData.data.consumables[itemUid].name);
        Signals.Get<TryToProduceItem>().Dispatch((byte)clickedSlot, (short)itemUid);
    }
}
