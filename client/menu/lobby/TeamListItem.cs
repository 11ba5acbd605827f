/*
 * Shows one player in a pooled row; TeamList treats an inactive node as a free row, so Show takes
 * the row and Hide releases it.
 */
namespace Kestrane.MainMenu;

/// <summary>One player's row in a room. It is in use while it is shown.</summary>
public sealed class TeamListItem : Component
{
    const int NoPlayer = -1;

    public static readonly Color orange = Color.Hex(0xFF8400);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    public required Image check { get; init; }
    public required Image icon { get; init; }
    public required Label nickname { get; init; }

    public int PlayerId { get; private set; } = NoPlayer;

    /// <summary>
    /// The mark itself stores the state, so what is shown and what is read cannot differ.
    /// </summary>
    public bool Ready
    {
        get => check.Enabled;
        set => check.Enabled = value;
    }

    public void Show(int id, string name, Sprite? classIcon, bool ready)
    {
        (PlayerId, nickname.Text, icon.Sprite, Ready) = (id, name, classIcon, ready);
        nickname.Color = id == Owner.ClientUid ? orange : gray;
        Node.SetActive(true);
    }

    public void Hide()
    {
        PlayerId = NoPlayer;
        Node.SetActive(false);
    }
}
