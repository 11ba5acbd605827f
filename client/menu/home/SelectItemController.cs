/*
 * Keeps the two chosen consumables and connects the slot buttons to the shared chooser window.
 * Initialize loads the saved uids unchecked, so Setup must follow before the items are used: it
 * empties a slot whose item is not owned or is of the wrong kind. A choice returns through Take,
 * which updates the slot and saves both.
 */
namespace Kestrane.MainMenu;

/// <summary>The armour and the ammunition that go into the next battle. The choice is kept between runs.</summary>
public sealed class SelectItemController : Component
{
    public const string armorSlotKey = "ArmorSlot";
    public const string damageSlotKey = "DamageSlot";

    /// <summary>
    /// The defaults are consumable uids for a player with no saved choice; they too are dropped by
    /// Setup if not owned.
    /// </summary>
    const int DefaultArmor = 1;
    const int DefaultAmmunition = 5;

    public required ItemSlot armorSlot { get; init; }
    public required ItemSlot dmgSlot { get; init; }
    public required ItemSelectionWindow itemSelectionWindow { get; init; }

    public int armorItem => armorSlot.item;
    public int dmgItem => dmgSlot.item;

    public void Initialize()
    {
        armorSlot.button.SetOnClick(OnSelectArmorItemClick);
        dmgSlot.button.SetOnClick(OnSelectDmgItemClick);
        LoadPrefs();
    }

    /// <summary>
    /// Changes the slots but does not save, so a saved item that has run out stays in the
    /// preferences until the next Take.
    /// </summary>
    public void Setup()
    {
        armorSlot.Refresh(itemSelectionWindow.icons);
        dmgSlot.Refresh(itemSelectionWindow.icons);
    }

    void LoadPrefs()
    {
        armorSlot.item = Prefs.GetInt(armorSlotKey, DefaultArmor);
        dmgSlot.item = Prefs.GetInt(damageSlotKey, DefaultAmmunition);
        Log.Info($"arm={armorItem}, dmg={dmgItem}");
    }

    void SavePrefs()
    {
        Prefs.SetInt(armorSlotKey, armorItem);
        Prefs.SetInt(damageSlotKey, dmgItem);
        Prefs.Save();
    }

    void OnSelectArmorItemClick()
    {
        Metrics.Instance.OnSelectArmorClick();
        Choose(armorSlot, Metrics.Instance.ChoseArmorItem);
    }

    void OnSelectDmgItemClick()
    {
        Metrics.Instance.OnSelectAmmoClick();
        Choose(dmgSlot, Metrics.Instance.ChoseAmmoItem);
    }

    /// <summary>
    /// One window serves both slots, so the callback carries the slot and its report along.
    /// </summary>
    void Choose(ItemSlot slot, Action<string> report) =>
        itemSelectionWindow.Show(slot.type, item => Take(slot, item, report), slot.item);

    void Take(ItemSlot slot, int item, Action<string> report)
    {
        slot.item = item;
        // Refreshes before saving and reporting, so both see what the slot really holds, including
        // none if the item was refused.
        Setup();
        itemSelectionWindow.Hide();
        SavePrefs();
        report(slot.ItemName);
    }
}
