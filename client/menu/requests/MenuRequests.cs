/*
 * Listen ties each signal to a lambda that reads Request and calls one method on it. Reading
 * Request raises the busy overlay and returns the network system, so the overlay is up before
 * anything is sent. The answers come to BaseAnswersHandler and the class derived from it, whose
 * handlers take the overlay down.
 */
namespace Kestrane.MainMenu;

/// <summary>Turns each of the menu's signals into its request, behind the busy overlay.</summary>
static class MenuRequests
{
    /// <summary>The offline server answers inside the request, so the overlay must be up before it is sent.</summary>
    static NetSystem Request
    {
        // Reading this has a visible effect, so read it only to send a request at once.
        get
        {
            Waiting.Show();
            return Game.netSystem;
        }
    }

    /// <summary>
    /// Adds listeners and removes none. MainMenuSignalsHandler.Initialize clears the signals first;
    /// otherwise entering the menu again could send each request twice.
    /// </summary>
    public static void Listen()
    {
        // Keep the lambdas: a method group such as Request.BuyLootbox would read Request while
        // listening begins, and show the overlay with nothing sent.
        Signals.Get<TryToOpenBonusLootbox>().AddListener(() => Request.OpenBonusLootbox());
        Signals.Get<TryToBuyLootbox>().AddListener(uid => Request.BuyLootbox(uid));
        Signals.Get<TryToLearnAbility>().AddListener((slot, id, value) => Request.LearnAbility(slot, id, value));
        Signals.Get<TryToHealMercenary>().AddListener((slot, mode) => Request.HealMercenary(slot, mode));
        Signals.Get<TryToFinishProcess>().AddListener((type, slot, uid) => Request.FinishProcess(type, slot, uid));
        Signals.Get<TryToProduceMedkit>().AddListener(slot => Request.ProduceMedkit(slot));
        Signals.Get<TryToProduceItem>().AddListener((slot, uid) => Request.ProduceItem(slot, uid));
        Signals.Get<TryToProduceWeapon>().AddListener(uid => Request.ProduceWeapon(uid));
        Signals.Get<TryToExchangeParts>().AddListener(body => Request.ExchangeParts(body));
        Signals.Get<TryToUpgradeBuilding>().AddListener(type => Request.UpgradeBuilding(type));
        Signals.Get<TryToRaiseMercRank>().AddListener(slot => Request.RaiseMercRank(slot));
        Signals.Get<TryToBuyMercSlot>().AddListener(slot => Request.BuyMercSlot(slot));
        Signals.Get<TryToHireMerc>().AddListener((slot, uid) => Request.HireMercenary(slot, uid));
        Signals.Get<TryToChangePlayerName>().AddListener(name => Request.ChangePlayerName(name));
        Signals.Get<TryToChangeCharacter>().AddListener(slot => Request.ChangeCharacter(slot));
        Signals.Get<TryToChangeWeapon>().AddListener((slot, weapon) => Request.ChangeWeapon(slot, weapon));
        Signals.Get<TryToPlayOfflineGame>().AddListener(() => Request.PlayOfflineGame());
        Signals.Get<AddToMatchmaking>().AddListener(() => Request.AddToMatchmaking());
        Signals.Get<TryToRemoveFromMatchmaking>().AddListener(() => Request.RemoveFromMatchmaking());
    }
}
