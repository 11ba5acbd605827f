/*
 * Fills the window with the received part and opens it over a fader; the accept button and the
 * fader are both given Hide, which closes window and fader together.
 */
namespace Kestrane.MainMenu;

/// <summary>Shows the part that an exchange has brought.</summary>
public sealed class ExchangeResult : Component
{
    const float FaderAlpha = 0.95f;

    public required MarketWeaponPart part { get; init; }
    public required ButtonView accept { get; init; }
    public required Fader fader { get; init; }

    public void Show(short weaponUid, byte partType)
    {
        part.Show(weaponUid, partType);
        accept.SetOnClick(Hide);
        fader.Show(Hide, FaderAlpha);
        Node.SetActive(true);
    }

    public void Hide()
    {
        Node.SetActive(false);
        fader.Hide();
    }
}
