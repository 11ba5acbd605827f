namespace Kestrane.MainMenu;

/// <summary>Slides a weapon's name and values aside to make room for those of a second weapon.</summary>
public sealed class TranslateItems : Component
{
    float startX;
    float weaponNameStartX;

    public required float translateTime { get; init; }

    /// <summary>Where the boxes end when slid to the right. They are anchored by their centres.</summary>
    public required float rightEdge { get; init; }

    public required Label weaponNameText { get; init; }
    public required IReadOnlyList<UiRect> items { get; init; }

    UiRect weaponName => weaponNameText.Rect;

    /// <summary>Takes the places where the boxes are now as their rest.</summary>
    public void SetStartPos() => (startX, weaponNameStartX) = (items[0].X, weaponName.X);

    public void OnEnter()
    {
        weaponNameText.Alignment = Anchor.Left;
        weaponName.X = weaponNameStartX;
        foreach (var item in items)
            item.X = startX;
    }

    public void PlayToRight()
    {
        weaponNameText.Alignment = Anchor.Right;
        foreach (var box in items.Append(weaponName))
            Run(TranslateItem(box, rightEdge - box.Width / 2));
    }

    public void PlayToLeft()
    {
        weaponNameText.Alignment = Anchor.Left;
        Run(TranslateItem(weaponName, weaponNameStartX));
        foreach (var item in items)
            Run(TranslateItem(item, startX));
    }

    IEnumerable<Wait> TranslateItem(UiRect box, float endX)
    {
        var beginX = box.X;
        for (var time = 0f; time < translateTime; time += Clock.Delta)
        {
            box.X = Maths.Lerp(beginX, endX, time / translateTime);
            yield return Wait.Frame;
        }

        box.X = endX;
    }
}
