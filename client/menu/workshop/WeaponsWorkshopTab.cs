/*
 * Ties the weapon list, the details of the selected weapon and a single production slot together.
 * Show rebuilds the list from the profile, selects a weapon and then resumes its countdown if it
 * is in production. A click on a row leads to SetActive, which refreshes the details and the slot.
 * A click on the slot only dispatches a signal; the countdown begins when StartProduction is
 * called. Initialize has to come before the slot is used, because it connects that click.
 */
namespace Kestrane.MainMenu;

/// <summary>Lists the weapons of which the player has a copy or a part, and assembles them.</summary>
public sealed class WeaponsWorkshopTab : WorkshopTab
{
    public required WeaponScrollList scrollList { get; init; }
    public required WeaponStats stats { get; init; }
    public required WeaponAssembly assembly { get; init; }
    public required CurveDrawer curveDrawer { get; init; }
    public required WeaponProductionSlot slot { get; init; }
    public required OwnsWellPresenter ownsWellPresenter { get; init; }

    /// <summary>Covers the details while there is no weapon to show in them.</summary>
    public required Node emptyNotice { get; init; }

    /// <summary>The weapon shown in detail. It is kept from one showing to the next.</summary>
    public short activeWeaponUid { get; private set; } = PlayerData.none;

    static PlayerData Profile => Game.pData;
    static WeaponSettings Weapons => KsData.data.weapon;

    public void Initialize()
    {
        assembly.Initialize();
        slot.Initialize(0, OnAssembleClick);
    }

    public override void Show()
    {
        SetupList();
        // Runs after SetupList, which may have changed the active weapon.
        if (Game.procManager.GetWeaponProduction(activeWeaponUid) is { } process)
            ShowCountdown(activeWeaponUid, process.timeLeft, process.duration);
        else
            slot.OnProcessComplete();
        base.Show();
    }

    public void StartProduction(short uid, float productionTime)
    {
        if (Shown)
            ShowCountdown(uid, productionTime, productionTime);
    }

    public void UpdateGuiAfterUsingParts(short uid)
    {
        // Other weapons need no refresh here, since SetActive loads their parts when they are
        // selected.
        if (Shown && uid == activeWeaponUid)
            SetAssemblyInfo(Weapons[uid]);
    }

    public void OnProductionComplete(short uid)
    {
        if (!Shown)
            return;
        // The slot may be counting down for another weapon, which must go on undisturbed.
        if (uid == slot.uid)
            slot.OnProcessComplete();

        // A weapon that took the last of its parts is not listed once the tab has been reopened.
        if (scrollList.Find(uid) is { } item)
            ShowCopies(item);
        if (uid == activeWeaponUid)
            slot.Offer(Weapons[uid]);
    }

    static void ShowCopies(WeaponItem item)
    {
        // A weapon listed only for its parts has zero copies, so its row is marked unassembled and
        // its count hidden.
        var copies = Profile.weapons.Count(copy => copy.uid == item.uid);
        item.UpdateState(assembled: copies > 0);
        item.UpdateCount(copies);
    }

    void SetupList()
    {
        // Union drops duplicates: two copies and one part of the same weapon make one row.
        var kinds = Profile.ShownWeapons().Select(copy => copy.uid).Union(Profile.parts.Select(part => part.weaponUid));
        scrollList.Fill(kinds.Where(uid => Weapon.Breakable(Weapons[uid].grade)), SetActive);
        scrollList.list.ForEach(ShowCopies);

        // The earlier choice survives while it is still listed; otherwise the first row is taken,
        // and null is left only for an empty list.
        var active = scrollList.Find(activeWeaponUid) ?? scrollList.list.FirstOrDefault();
        emptyNotice.SetActive(active is null);
        if (active is null)
        {
            activeWeaponUid = PlayerData.none;
            slot.OfferNothing();
            return;
        }

        SetActive(active);
        // Fill has left all groups folded, so the one with the selected row is opened last.
        scrollList.OpenOnly(active.uid);
    }

    void SetActive(WeaponItem item)
    {
        activeWeaponUid = item.uid;
        SetWeaponInfo(Weapons[item.uid]);
        SetAssemblyInfo(Weapons[item.uid]);
        scrollList.SetActiveUnder(item);
        ownsWellPresenter.Show(item.uid);
    }

    void SetWeaponInfo(WeaponData wd)
    {
        // Damage and accuracy are those of basic proficiency, not of a particular mercenary.
        var (minDmg, maxDmg) = Proficiency.Basic.DamageOf(wd);
        stats.SetWeaponStats(wd);
        stats.SetDurability(wd.durability);
        stats.SetDamage(minDmg, maxDmg);
        curveDrawer.DrawCurve(wd.accuracy, Proficiency.Basic.XAccuracy);
    }

    void SetAssemblyInfo(WeaponData wd)
    {
        assembly.Show(wd);
        slot.Offer(wd);
    }

    void ShowCountdown(short uid, float timeLeft, float duration)
    {
        var wd = Weapons[uid];
        // OnProductionComplete compares against this uid to tell whose countdown has ended.
        slot.uid = uid;
        slot.SetupIcons(assembly.weaponGradeIcons.GetSpriteBy(wd.grade), KsData.weaponList[wd].icon);
        slot.SetupAndStart(timeLeft, duration);
    }

    /// <summary>
    /// There is one slot, so its id is ignored and the selected weapon is requested.
    /// </summary>
    void OnAssembleClick(int slotId) => Signals.Get<TryToProduceWeapon>().Dispatch(activeWeaponUid);
}
