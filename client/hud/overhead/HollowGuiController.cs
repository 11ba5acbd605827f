namespace Kestrane.UI;

/// <summary>Keeps a character's overhead GUI over its head, for as long as the body can be seen.</summary>
public sealed class HollowGuiController : Component
{
    public Hollow hollow { get => Wired.Get(field); private set; }
    public HollowGui gui { get => Wired.Get(field); private set; }

    public void Setup(Hollow hollow, HollowGui gui) => (this.hollow, this.gui) = (hollow, gui);

    public void OnDie(Hollow hollow) => gui.OnDie();

    protected override void OnLateUpdate()
    {
        gui.hpFiller.FillAmount = hollow.pers.stats.hp.percent;
        gui.Node.SetActive(hollow.body.Visible);
        if (hollow.body.Visible)
            gui.MUpdate(Utils.CalclulateScreenPosAndScale(hollow.body.HpBarPos, out var scale), scale);
    }
}
