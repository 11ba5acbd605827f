/*
 * Joins a category's heading to the rows in its list, which SetFoldout switches on or off together
 * with the foldout. A click changes nothing here: it goes to OnClick, whose holder decides what to
 * fold.
 */
namespace Kestrane.MainMenu;

/// <summary>The heading of one category in a <see cref="WeaponScrollList"/>.</summary>
public sealed class WeaponItemGroup : Component, IPressable
{
    /// <summary>
    /// Indexed by category, so Setup throws for a number outside 0 to 5; category 2 reads
    /// Дробовики.
    /// </summary>
    static readonly string[] categoryNames =
        ["", "ПП", "Дробовики", "Штурмовые винтовки", "Пулемёты", "Снайперские винтовки"];

    public required Label text { get; init; }

    /// <summary>Marks the category of the mercenary's own weapon.</summary>
    public required Node isClass { get; init; }

    public required Foldout foldout { get; init; }

    public List<WeaponItem> list { get; } = [];
    public int category { get; private set; }
    public Action<WeaponItemGroup>? OnClick { get; set; }

    public void Setup(int newCategory, bool ownCategory = false)
    {
        category = newCategory;
        text.Text = categoryNames[category];
        isClass.SetActive(ownCategory);
    }

    public void SetFoldout(bool open)
    {
        foreach (var item in list)
            item.Node.SetActive(open);
        foldout.Set(open);
    }

    void IPressable.OnPointerClick(PointerEvent pointer) => OnClick?.Invoke(this);
}
