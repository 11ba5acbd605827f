/*
 * Gives the workshop, base, marketplace and shop one common way in and out. Enter raises the bars,
 * lets the subclass show its screen and switches on the substitute camera; Exit undoes the last
 * two. The bars stay, because the next state sets them for itself. Routing exits the old state
 * before it enters the new one, so between two flat screens the camera goes off and on again.
 */
namespace Kestrane.MainMenu;

/// <summary>A screen of the bottom bar that shows no 3D scene.</summary>
public abstract class FlatState(Routing routing, Routing.States state) : State(routing, state)
{
    /// <summary>
    /// Sealed, so a subclass cannot forget the substitute camera; it fills in Show and Hide
    /// instead.
    /// </summary>
    public sealed override void Enter()
    {
        routing.ShowHeaderAndBottom();
        Show();
        routing.EnableSubstitution();
    }

    public sealed override void Exit()
    {
        Hide();
        routing.DisableSubstitution();
    }

    protected abstract void Show();

    protected abstract void Hide();
}

/// <summary>The workshop.</summary>
public sealed class WorkshopState(Routing routing) : FlatState(routing, Routing.States.workshop)
{
    /// <summary>
    /// True means the press was used up here. On false Routing treats it as a back click, which
    /// from this screen leads home.
    /// </summary>
    public override bool HandleEscape() => Screens.workshopScreen.HandleEscape();

    protected override void Show()
    {
        Metrics.Instance.EnteredWorkshop();
        routing.bottom.ToWorkshop();
        Screens.workshopScreen.Show();
    }

    protected override void Hide() => Screens.workshopScreen.Hide();
}

/// <summary>The base's buildings.</summary>
public sealed class BaseState(Routing routing) : FlatState(routing, Routing.States.basis)
{
    protected override void Show()
    {
        Metrics.Instance.EnteredBase();
        routing.bottom.ToBase();
        Screens.baseScreen.Show();
    }

    protected override void Hide() => Screens.baseScreen.Hide();
}

/// <summary>The exchange of weapon parts.</summary>
public sealed class MarketplaceState(Routing routing) : FlatState(routing, Routing.States.marketplace)
{
    public override bool HandleEscape() => Screens.marketplaceScreen.HandleEscape();

    protected override void Show()
    {
        Metrics.Instance.EnteredMarketplace();
        routing.bottom.ToMarket();
        Screens.marketplaceScreen.Show();
    }

    protected override void Hide() => Screens.marketplaceScreen.Hide();
}

/// <summary>The shop.</summary>
public sealed class ShopState(Routing routing) : FlatState(routing, Routing.States.shop)
{
    /// <summary>
    /// The key goes to the lootbox opener rather than to the shop screen, so an opener that uses
    /// the press keeps the player in the shop.
    /// </summary>
    public override bool HandleEscape() => Screens.lootboxOpenerScreen.HandleEscape();

    protected override void Show()
    {
        Metrics.Instance.EnteredShop();
        routing.bottom.ToShop();
        Screens.shopScreen.Show();
    }

    protected override void Hide() => Screens.shopScreen.Hide();
}
