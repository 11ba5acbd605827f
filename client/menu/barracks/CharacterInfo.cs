/*
 * Holds no state beyond its widgets: CharacterSlot fills in name and rank when a card starts to
 * show a mercenary, and sets icon and health colours at each refresh of his state.
 */
namespace Kestrane.MainMenu;

/// <summary>The lower panel of a barracks card: name, class and rank, coloured by the mercenary's health.</summary>
public sealed class CharacterInfo : Component
{
    public required Image detailsButton { get; init; }
    public required Sprite redIcon { get; init; }
    public required Sprite yellowIcon { get; init; }
    public required Image classIcon { get; init; }
    public required Label characterName { get; init; }
    public required Label rank { get; init; }
    public required Image rankIcon { get; init; }
    public required Sprite rankYellow { get; init; }
    public required Sprite rankGray { get; init; }
    public required Image background { get; init; }
    public required Sprite bottomBack { get; init; }
    public required Sprite bottomBackDamaged { get; init; }

    public void Setup(string? name, int rank) => (characterName.Text, this.rank.Text) = (name, $"{rank}");

    public void SetIcon(Sprite icon) => classIcon.Sprite = icon;

    /// <summary>
    /// The class icon is not among the three pictures swapped here, so a caller must change it
    /// through SetIcon, as CharacterSlot.UpdateMercState does.
    /// </summary>
    public void SetHealthStatus(bool injured) =>
        (detailsButton.Sprite, rankIcon.Sprite, background.Sprite) =
            injured ? (redIcon, rankGray, bottomBackDamaged) : (yellowIcon, rankYellow, bottomBack);
}
