namespace Kestrane.MainMenu;

/// <summary>The card of one dropped item.</summary>
public sealed class DroppedItem : Component
{
    public required Image gradeImage { get; init; }
    public required Image itemImage { get; init; }
    public required Label content { get; init; }

    /// <summary>A single named thing: a weapon, a part or a mercenary.</summary>
    public void Set(Sprite? grade, Sprite item, string name) => Show(grade, item, LootboxItem.LbContent(name, 1));

    /// <summary>Tokens or currency: so many of a kind.</summary>
    public void SetAsAmount(Sprite item, int count, string? name) =>
        Show(grade: null, item, LootboxItem.LbContent(name, count));

    void Show(Sprite? grade, Sprite item, string? text) =>
        (gradeImage.Sprite, itemImage.Sprite, content.Text) = (grade, item, text);
}
