namespace Kestrane.MainMenu;

/// <summary>The bar of the five screens that are one click from home.</summary>
public sealed class BottomPanel : Component
{
    public required Button shop { get; init; }
    public required Button barracks { get; init; }
    public required Button workshop { get; init; }
    public required Button baza { get; init; }
    public required Button market { get; init; }

    /// <summary>The highlight, which stretches over the button that it is put under.</summary>
    public required Node selected { get; init; }

    public Button? activeButton { get; private set; }

    public void Select(Button button)
    {
        activeButton = button;
        selected.SetParent(button).SetActive(true).SiblingIndex = 0;
    }

    public void Unselect()
    {
        selected.SetActive(false);
        activeButton = null;
    }

    public void ToShop() => Select(shop);

    public void ToBarracks() => Select(barracks);

    public void ToWorkshop() => Select(workshop);

    public void ToBase() => Select(baza);

    public void ToMarket() => Select(market);
}
