namespace Kestrane.UI;

/// <summary>The weapon view that shows each cartridge, the costs and a reload button.</summary>
public sealed class WeaponGUI_Old : WeaponUI
{
    Weapon? shown;

    public required Label shotCost { get; init; }
    public required Label reloadCost { get; init; }
    public required ReloadButton reload { get; init; }

    /// <summary>One image per cartridge; the magazine fills them from the last one.</summary>
    public required IReadOnlyList<Image> ammo { get; init; }

    public required Color ammoFilled { get; init; }
    public required Color ammoEmpty { get; init; }

    public override void Setup(Weapon w, ActionPoint ap)
    {
        if (w != shown)
            Describe(shown = w);

        var magazine = w.magazine;
        reload.UpdateState(magazine.EnoughForShot, ap.Enough(w.reloadCost), magazine.Full);
        for (var i = 0; i < ammo.Count; i++)
        {
            var cartridge = ammo[ammo.Count - 1 - i];
            cartridge.Color = i < magazine.Ammo ? ammoFilled : ammoEmpty;
            cartridge.Node.SetActive(i < magazine.Size);
        }
    }

    void Describe(Weapon w)
    {
        weaponName.Text = w.name;
        shotCost.Text = $"{Loc.GetText("AP")} {w.apCost}";
        reloadCost.Text = $"{Loc.GetText("AP")} {w.reloadCost}";
    }
}
