namespace Kestrane.MainMenu;

/// <summary>The assemble button, or the countdown of the weapon being assembled.</summary>
public sealed class WeaponProductionSlot : ProcessSlot
{
    /// <summary>Only where the countdown may belong to another weapon than the one on show.</summary>
    public Image? grade { get; init; }

    public Image? icon { get; init; }

    /// <summary>Says why the button is off when the armory is too small.</summary>
    public required Label warnText { get; init; }

    public override void Initialize(int id, Action<int> OnClick)
    {
        base.Initialize(id, OnClick);
        processType = ProcessType.weaponProduction;
        timer.invertFiller = true;
    }

    public void SetupIcons(Sprite gradePlate, Sprite picture)
    {
        grade?.Sprite = gradePlate;
        icon?.Sprite = picture;
    }

    /// <summary>Enables the button and shows the warning as suits a weapon.</summary>
    public void Offer(WeaponData wd)
    {
        warnText.Text = Loc.GetText("CANT_PRODUCE_THIS_GRADE");
        warnText.Node.SetActive(!AssemblyRules.ArmoryAllows(wd));
        button.Interactable = AssemblyRules.CanProduce(wd);
    }

    public void OfferNothing()
    {
        warnText.Node.SetActive(false);
        button.Interactable = false;
    }
}
