/*
 * Offers two ways to heal one mercenary, each behind a confirmation. Show stores the slot and the
 * price, which the later clicks read, so it must come before them, and Initalize must have
 * attached the handlers. A confirmed choice ends in Heal, which sends a TryToHealMercenary signal;
 * nothing is deducted here.
 */
namespace Kestrane.MainMenu;

/// <summary>Offers to end a mercenary's recovery for hard currency or a medkit.</summary>
public sealed class HealWindow : Component
{
    byte slot;

    /// <summary>The price when the window opened; it does not follow the countdown.</summary>
    int sum;

    public required ModalWindow modal { get; init; }
    public required ButtonView useHard { get; init; }
    public required ButtonView useMedkit { get; init; }
    public required ButtonView close { get; init; }
    public required Fader fader { get; init; }

    public void Initalize()
    {
        useHard.SetOnClick(OnHealWithHardClick);
        useMedkit.SetOnClick(OnHealWithMedkitClick);
        close.SetOnClick(HideByFader);
    }

    public void Show(PlayerData.Mercenary merc)
    {
        var profile = Game.pData;
        slot = merc.slot;
        sum = KsData.meta.TreatmentCost(Game.procManager.TimeLeftForRecovery(slot));
        useHard.Text = CurrencyText.Hard(sum);
        // Holding exactly the price is enough, and a price of 0 leaves the button usable with no
        // currency at all.
        useHard.Interactable = profile.hard >= sum;
        useMedkit.Text = $"Медпак (x{profile.medkits})";
        useMedkit.Interactable = profile.medkits > 0;
        Node.SetActive(true);
        fader.Show(HideByFader);
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>
    /// The way out when the player declines, so it reports the closing. Heal calls Hide directly
    /// and is not counted as a refusal.
    /// </summary>
    public void HideByFader()
    {
        Metrics.Instance.CloseHealWindow();
        Hide();
    }

    void OnHealWithHardClick()
    {
        Metrics.Instance.HealWithHard();
        modal.Choice(Loc.GetTextFormat("Q_HARD_HEAL", CurrencyText.Hard(sum)), () => Heal(HealMode.Hard));
    }

    void OnHealWithMedkitClick()
    {
        Metrics.Instance.HealWithMedkit();
        modal.Choice(Loc.GetText("Q_MEDKIT_HEAL"), () => Heal(HealMode.Medkit));
    }

    void Heal(byte mode)
    {
        Hide();
        // Only the slot and the mode are sent, not the price that was shown.
        Signals.Get<TryToHealMercenary>().Dispatch(slot, mode);
    }
}
