/*
 * Shows the name, level, experience and balances, and switches between two layouts. UpdateCurrency
 * and UpdateLevelAndExp read the shared profile, while UpdateHard and UpdateSoft show the number
 * given; none of them writes to the profile, so callers change it first.
 */
namespace Kestrane.MainMenu;

/// <summary>The bar above every screen: the player, his level and balances, and the way back.</summary>
public sealed class HeaderView : Component
{
    public required Label nick { get; init; }
    public required Label level { get; init; }
    public required Label levelBig { get; init; }
    public required Label hard { get; init; }
    public required Label soft { get; init; }
    public required ProgressBar lvlProgress { get; init; }
    public required ButtonView back { get; init; }
    public required ButtonView options { get; init; }
    public required Node avatarBg { get; init; }
    public required Node lvlIcon { get; init; }
    public required Node lvlIconBig { get; init; }

    /// <summary>A new profile has no name until the player gives it one.</summary>
    public void SetNickname(string? name) => nick.Text = string.IsNullOrEmpty(name) ? Loc.GetText("M_NO_NAME") : name;

    public void UpdateHard(int value) => hard.Text = $"{value}";

    public void UpdateSoft(int value) => soft.Text = $"{value}";

    public void UpdateCurrency()
    {
        UpdateSoft(Game.pData.soft);
        UpdateHard(Game.pData.hard);
    }

    public void UpdateLevelAndExp()
    {
        var profile = Game.pData;
        var need = KsData.meta.NeedExpForNextLevel(profile.level);
        // Both labels are set, whichever layout is showing, so Show need not refresh them.
        level.Text = levelBig.Text = $"{profile.level}";
        // A need below 1 gives a full bar and avoids dividing by zero. Otherwise 50 of 200 gives
        // 0.25; without the cast, integer division would give 0.
        lvlProgress.SetFillAmount(need >= 1 ? Maths.Clamp01((float)profile.exp / need) : 1);
    }

    /// <summary>
    /// With the back button comes the big level icon; without it, the avatar and the small icon.
    /// </summary>
    public void Show(bool withBackButton)
    {
        back.Node.SetActive(withBackButton);
        lvlIconBig.SetActive(withBackButton);
        avatarBg.SetActive(!withBackButton);
        lvlIcon.SetActive(!withBackButton);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);
}
