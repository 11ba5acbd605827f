/*
 * Puts a list entry into one of three states: hireable with a count of parts, sold in the shop
 * with the portrait and no count, or already hired with a caption in their place.
 */
namespace Kestrane.MainMenu;

/// <summary>A character in the hire window's list.</summary>
public sealed class HireMercItem : SelectableItem
{
    public required Image mercIcon { get; init; }
    public required Label count { get; init; }
    public required Label hiredText { get; init; }
    public required Image token { get; init; }

    public void Setup(Sprite icon, Sprite tokenIcon, int available, int need)
    {
        (mercIcon.Sprite, token.Sprite) = (icon, tokenIcon);
        count.Text = CharacterDetails.GetPartsCountText(available, need, "/");
        UpdateHired(false);
    }

    /// <summary>For a character that only the shop sells.</summary>
    public void ShowOnlyIcon(Sprite icon)
    {
        mercIcon.Sprite = icon;
        // UpdateHired(false) switches the count on, so the count has to be hidden after it.
        UpdateHired(false);
        count.Node.SetActive(false);
    }

    public void ShowAsHired(Sprite icon)
    {
        mercIcon.Sprite = icon;
        UpdateHired(true);
    }

    void UpdateHired(bool hired)
    {
        token.Node.SetActive(!hired);
        count.Node.SetActive(!hired);
        hiredText.Node.SetActive(hired);
    }
}
