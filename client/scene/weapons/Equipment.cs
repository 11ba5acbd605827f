namespace Kestrane;

/// <summary>Moves a figure's weapon models between its hand and the places where they are carried.</summary>
public sealed class Equipment(Ammunition ammo, Links links, Animator anim)
{
    public Action<int> OnMainWeaponChanged = _ => { };

    /// <summary>The swap of the current weapon change has happened.</summary>
    public bool wasSwitched;

    public required Arms main1 { get; init; }
    public Arms? main2 { get; init; }
    public Arms? pistol { get; init; }
    public RPG? rpg { get; init; }

    /// <summary>The gun that was last taken in hand.</summary>
    public Arms hand { get => field ?? main1; private set; }

    Arms ActiveMain => MainWeponByIndex(ammo.active);

    public Arms MainWeponByIndex(int weapon) => weapon == 1 ? main2 ?? main1 : main1;

    public void TakeActiveMainWeaponInHand() => Hold(hand = ActiveMain);

    /// <summary>The main weapon in hand and whole, whatever action was cut short.</summary>
    public void ReadyMainWeapon()
    {
        if (main1.IsDestroyed)
            return;
        TakeActiveMainWeaponInHand();
        ShowMagazine();
    }

    public void TakePistol()
    {
        if (pistol is not null)
            Hold(hand = pistol);
    }

    public void TakeRPG()
    {
        if (rpg is not null)
            Hold(rpg);
    }

    public void HideMain() => Links.Attach(ActiveMain, links.weapon1);

    public void HidePistol() => Links.Attach(pistol, links.pistol);

    public void HideRPG() => Links.Attach(rpg, links.rpg);

    public void HideMagazine() => hand.HideMagazine();

    public void ShowMagazine() => hand.ShowMagazine();

    public void PlayReloadSound() => hand.PlayReloadSound();

    /// <summary>Swaps the main weapons, in the rules character too, once per weapon change.</summary>
    public void SwitchMainWeapons()
    {
        if (wasSwitched)
            return;
        Log.Info($"Switch weapon {ammo.active}");
        PutMainWeaponsBack(Weapon.Switch(ammo.active));
        wasSwitched = true;
    }

    /// <summary>Sets which main weapon is in hand at once, without animation.</summary>
    public void PutMainWeaponsBack(int inHand)
    {
        ammo.TakeInHand(inHand);
        Links.Attach(MainWeponByIndex(Weapon.Switch(inHand)), links.weapon2);
        TakeActiveMainWeaponInHand();
        anim.Controller = hand.wdi.animator;
        OnMainWeaponChanged(inHand);
    }

    // An interrupted action never puts its weapon away, so taking one always stows the rest.
    void Hold(Node item)
    {
        if (item.Parent == links.rHand)
            return;
        HideMain();
        HidePistol();
        HideRPG();
        Links.Attach(item, links.rHand);
    }
}
