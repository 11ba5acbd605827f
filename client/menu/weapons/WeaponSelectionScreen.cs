/*
 * Lets the player browse weapons by category, inspect one and equip, buy or assemble it.
 * Initialize wires the callbacks and must come before Show, which reads the mercenary's current
 * weapon and opens its tab. The toolbar then calls OnCategoryChanged, which rebuilds the list and
 * passes one weapon to Select; a click on another list element ends in Select too. Three indices
 * carry the state: the copy he came with, the copy equipped here and the copy being looked at.
 * Equipping changes only these, and TryToChangeWeapon dispatches the outcome.
 */
namespace Kestrane.MainMenu;

/// <summary>Where the selected mercenary's weapon is chosen. The choice is sent only as the player leaves.</summary>
public sealed class WeaponSelectionScreen : Component
{
    const int NoCategory = -1;
    const float BackgroundAlpha = 0.24f;

    const string PoorFitQuestion =
        "Боец плохо владеет данным оружием. Оружие будет исользоваться со штрафом к точности и урону.\n\n"
        + "Хотите экипировать это оружие?";

    // Indices into the profile's weapons.
    short enterWithWeapon;
    /// <summary>
    /// Set by EquipSelected and held here; the profile is not written, so until the dispatch this
    /// index can differ from the mercenary's own selectedWeapon.
    /// </summary>
    short equippedWeapon;
    short selectedWeapon;

    int category = NoCategory;

    public required WeaponToolbar toolbar { get; init; }
    public required SelectionList<WeaponElement> list { get; init; }
    public required ScrollView scroll { get; init; }
    public required WeaponReadout readout { get; init; }
    public required PartsList parts { get; init; }
    public required Weapon3D weapon3D { get; init; }
    public required GradeIcons gradeIcons { get; init; }
    public required Image weaponBackground { get; init; }

    /// <summary>The marker that is moved under the equipped weapon's element.</summary>
    public required Node equipped { get; init; }

    public required Button equip { get; init; }

    /// <summary>The part of the equip button that takes the colour of the mercenary's proficiency.</summary>
    public required Graphic equipGraphic { get; init; }

    public required Button buy { get; init; }
    public required ModalWindow modal { get; init; }
    public required Routing routing { get; init; }

    public short activeWeaponUid { get; private set; }

    static PlayerData Profile => Game.pData;
    static WeaponSettings Weapons => KsData.data.weapon;

    Proficiency ActiveProficiency => Proficiency.Of(Profile.SelectedMercenary().uid, activeWeaponUid);

    /// <summary>
    /// Call once: the click handlers are added with +=, so a second call would run them twice for
    /// one click.
    /// </summary>
    public void Initialize()
    {
        equip.OnClick += OnEquipClick;
        buy.OnClick += OnBuyClick;
        readout.Initialize();
        readout.ws.SetSelectionCallback(OnSelectWeapon);
        toolbar.Initialize(OnCategoryChanged);
        list.OnSelectionChanged = OnWeaponItemClick;
        parts.slot.Initialize(0, OnAssembleClick);
    }

    public void Show()
    {
        // The indices must be set before the toolbar selects a tab, because OnCategoryChanged
        // looks up equippedWeapon to find the element to open on.
        enterWithWeapon = equippedWeapon = selectedWeapon = Profile.SelectedMercenary().selectedWeapon;
        activeWeaponUid = Profile.SelectedWeapon().uid;
        Log.Info("OnEnter. selectedWeapon is: " + selectedWeapon);
        Node.SetActive(true);
        readout.OnEnter();
        // Forgets the last tab, or OnCategoryChanged would return early when the screen reopens on
        // the same category and leave the old list standing.
        category = NoCategory;
        toolbar.Select(Weapons[activeWeaponUid].type);
    }

    public void Hide()
    {
        Node.SetActive(false);
        readout.ws.Hide();
    }

    /// <summary>
    /// Compares copies, not kinds: going from index 2 to index 5 is a change even if both are the
    /// same weapon. Equipping the first copy again undoes it.
    /// </summary>
    public bool WasChanged() => equippedWeapon != enterWithWeapon;

    /// <summary>
    /// The slot is read at the time of the call, so the mercenary for whom the screen was shown
    /// must still be the selected one. An unchanged index is dispatched as well; WasChanged tells
    /// the two cases apart.
    /// </summary>
    public void TryToChangeWeapon()
    {
        Log.Info($"Try to change weapon on {equippedWeapon}...");
        Signals.Get<TryToChangeWeapon>().Dispatch(Profile.SelectedMercenary().slot, equippedWeapon);
    }

    public void StartProduction(short uid, float productionTime)
    {
        // Nothing to update if the screen is hidden or another category is listed; CreateElements
        // asks procManager for running productions when it next builds the list.
        if (ShownElement(uid) is not { } element)
            return;
        element.ShowAssemblyProgress(productionTime, productionTime);
        if (uid == activeWeaponUid)
            parts.ShowCountdown(productionTime, productionTime);
        // Every element is checked again, not just this one, since AssemblyRules.CanProduce may
        // now answer differently for the others.
        UpdateCanBeAssemblyIconState();
    }

    public void OnProductionComplete(short uid)
    {
        if (ShownElement(uid) is not { } element)
            return;
        element.UpdateState(assembled: true);
        // Selecting the weapon again refreshes what depends on ownership: the copy's index, the
        // model, the buttons and the parts.
        if (uid == activeWeaponUid)
            Select(Weapons[uid]);
    }

    /// <summary>
    /// Basic weapons are listed only when owned, other grades regardless. Within a grade the owned
    /// ones come first, because false sorts before true and the order is descending.
    /// </summary>
    static IEnumerable<WeaponData> DisplayedWeapons(int category) =>
        Weapons.dict.Values
            .Where(wd => wd.type == category && (wd.grade != WeaponGrade.Basic || Profile.HaveWeapon(wd.myId)))
            .OrderBy(wd => wd.grade)
            .ThenByDescending(wd => Profile.HaveWeapon(wd.myId));

    WeaponElement? ShownElement(short uid) => Node.ActiveInHierarchy ? list.FindById(uid) : null;

    void OnCategoryChanged(int newCategory)
    {
        if (newCategory == category)
            return;
        category = newCategory;
        Metrics.Instance.SwitchWeaponTab(Weapon.CategoryName(category));
        CreateElements();

        // The weapon equipped here is preferred; a category without it opens on its first element,
        // and an empty one leaves the previous selection as it was.
        var inHand = list.FindById(Profile.weapons[equippedWeapon].uid);
        if ((inHand ?? list.GetList().FirstOrDefault()) is not { } element)
            return;
        list.Select(element.index);
        scroll.Reveal(element.Rect);
        // Called directly, because OnWeaponItemClick ignores the weapon that is already active, as
        // it is when Show opens the tab.
        Select(Weapons[element.uid]);
        // Must follow Select: MarkEquipped finds its element by activeWeaponUid, and it hides the
        // equip button that Select may have shown.
        if (inHand is not null)
            MarkEquipped();
    }

    void CreateElements()
    {
        // The marker is taken back to the screen's own node first, so that it does not hang under
        // an element that the list is about to clear.
        equipped.SetActive(false).SetParent(Node);
        list.ClearList();
        foreach (var wd in DisplayedWeapons(category))
        {
            var element = list.AddItem(wd.myId);
            var owned = Profile.HaveWeapon(wd.myId);
            element.Setup(wd);
            element.UpdateState(owned);
            if (!owned && Game.procManager.GetWeaponProduction(wd.myId) is { } process)
                element.ShowAssemblyProgress(process.timeLeft, process.duration);
        }

        UpdateCanBeAssemblyIconState();
    }

    void UpdateCanBeAssemblyIconState()
    {
        foreach (var element in list.GetList())
            element.assmIcon.SetActive(!element.assembling && AssemblyRules.CanProduce(Weapons[element.uid]));
    }

    void OnWeaponItemClick(WeaponElement element)
    {
        if (element.uid == activeWeaponUid)
            return;
        Metrics.Instance.SelectWeapon(Weapons[element.uid].name);
        Select(Weapons[element.uid]);
    }

    void Select(WeaponData wd)
    {
        // Set before anything else, since ActiveProficiency, and with it the colour of the equip
        // button, is worked out from activeWeaponUid.
        parts.slot.uid = activeWeaponUid = wd.myId;

        selectedWeapon = CopyOf(wd.myId);
        Log.Info(
            "OnWeaponItemClick(basic or exclusive grade or only 1 weapon). selectedWeapon changed to: "
            + selectedWeapon);

        var owned = Profile.HaveWeapon(wd.myId);
        readout.SetWeaponInfo(wd);
        weapon3D.Create3DWeapon(wd.myId, owned);
        weaponBackground.Enabled = wd.grade != WeaponGrade.Basic;
        weaponBackground.Color = gradeIcons.colors[wd.grade].WithAlpha(BackgroundAlpha);
        // Comes last because it compares selectedWeapon with equippedWeapon, and OnSelectWeapon
        // can replace selectedWeapon if the readout's selector picks a group.
        ShowNeedeInfoForWeapon(wd, owned);
    }

    /// <summary>
    /// The copy in hand, or the one he came with, stands for its kind, so a look at it changes nothing; another kind
    /// offers its first copy.
    /// </summary>
    short CopyOf(short uid)
    {
        // If he came with index 3 and has equipped index 5 of another kind, looking at the first
        // kind yields 3 again, so equipping it makes WasChanged false.
        if (Profile.weapons[equippedWeapon].uid == uid)
            return equippedWeapon;
        return Profile.weapons[enterWithWeapon].uid == uid ? enterWithWeapon : (short)Profile.IndexOfWeapon(uid);
    }

    void ShowNeedeInfoForWeapon(WeaponData wd, bool owned)
    {
        // An unowned weapon can be bought if its grade is Exclusive and shows its parts if its
        // grade is breakable. An owned one can be equipped unless that very copy already is.
        buy.Node.SetActive(!owned && wd.grade == WeaponGrade.Exclusive);
        equip.Node.SetActive(owned && equippedWeapon != selectedWeapon);
        equipGraphic.Color = WeaponCompatability.debuffColors[ActiveProficiency.Level];
        if (!owned && Weapon.Breakable(wd.grade))
            parts.Show(wd);
        else
            parts.Hide();
    }

    void OnSelectWeapon(short index)
    {
        selectedWeapon = index;
        Log.Info("OnSelectWeapon by WS callback. selectedWeapon changed to: " + index);
    }

    void OnEquipClick()
    {
        // A poor fit equips nothing yet: EquipSelected is handed to the modal window as the action
        // of the choice.
        if (ActiveProficiency == Proficiency.Poor)
        {
            Metrics.Instance.OnEquipNotFitWeaponClick();
            modal.Choice(PoorFitQuestion, EquipSelected);
            return;
        }

        Metrics.Instance.OnEquipWeaponClick();
        EquipSelected();
    }

    void EquipSelected()
    {
        equippedWeapon = selectedWeapon;
        MarkEquipped();
    }

    void MarkEquipped()
    {
        if (list.FindById(activeWeaponUid) is { } element)
            equipped.SetParent(element).SetActive(true);
        equip.Node.SetActive(false);
    }

    void OnBuyClick()
    {
        Metrics.Instance.OnBuyWeaponClick();
        routing.ToShopOnTab(LootboxType.weapons);
    }

    void OnAssembleClick(int slotId)
    {
        Metrics.Instance.OnCreateWeaponClick(Weapons[activeWeaponUid].name);
        // Only asks for the production. The progress appears when StartProduction is called for
        // this weapon.
        Signals.Get<TryToProduceWeapon>().Dispatch(activeWeaponUid);
    }
}
