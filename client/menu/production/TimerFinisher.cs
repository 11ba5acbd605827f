/*
 * Turns the time left into a price in hard currency, then either warns of the shortfall or asks
 * the player; only the confirmation dispatches the request.
 */
namespace Kestrane.MainMenu;

/// <summary>Prices the early finish of a process, and asks for it once the player agrees.</summary>
public sealed class TimerFinisher(ModalWindow modal)
{
    public void AskToBuy(ProcessType type, byte slot, short uid, float timeLeft)
    {
        var price = KsData.meta.TimeCost(timeLeft);
        // A price of 30 against 20 hard leaves 10 missing; against 30 it leaves 0, and the
        // question is asked.
        var missing = price - Game.pData.hard;
        if (missing > 0)
        {
            Metrics.Instance.WarnCantFinaliseProcess(type.ToString());
            modal.ShowWarning(Loc.GetTextFormat("CANT_BUY", CurrencyText.Hard(missing)));
            return;
        }

        Metrics.Instance.FinaliseProcess(type.ToString());
        modal.Choice(
            Loc.GetTextFormat("Q_FINISH_PROCESS", CurrencyText.Hard(price)),
            () => Signals.Get<TryToFinishProcess>().Dispatch(type, slot, uid));
    }
}
