/*
 * Sets the look of a character's overhead display: name, class icon, health colour and cover
 * shield. Nothing here polls the character; callers push each change in, and HollowGuiController
 * fills the health bar and moves the whole display every frame. SetPlayer has to come before
 * ThisIsMyCharacter, which measures the name that is already set.
 */
namespace Kestrane.UI;

/// <summary>What hangs over a character: name, health, cover, effects and the odds of a shot at it.</summary>
public sealed class HollowGui : OverheadGui, IOutlineColor
{
    const float NameMargin = 10;
    const float NamePlateMargin = 20;

    static readonly Color deadColor = Colors.Gray(128);
    static readonly Color fullCoverColor = new(1, 0, 0);

    public required Image hpFiller { get; init; }
    public required Node hpBar { get; init; }
    public required Image classIcon { get; init; }
    public required Label playerName { get; init; }
    public required UiRect nameBg { get; init; }
    public required Node shieldBg { get; init; }
    public required Image shieldFiller { get; init; }
    public required HollowEffectsView effects { get; init; }
    public required ShotInfoView shotInfo { get; init; }
    public required Color myTeamColor { get; init; }

    public Color OutlineColor => hpFiller.Color;

    public void SetPlayer(string name, Sprite? icon)
    {
        playerName.Text = name;
        playerName.Rect.Width = playerName.PreferredWidth + NameMargin;
        classIcon.Sprite = icon;
        classIcon.Node.SetActive(false);
    }

    public void ThisIsMyCharacter()
    {
        // The dark outline that lifts a name off the scene would blot black letters.
        playerName.Format = playerName.Format with { Effect = TextEffect.None };
        playerName.Color = Color.Black;
        // The plate is fitted once, to the text of this moment, so a later change of name would
        // leave it at the old width.
        nameBg.Width = playerName.PreferredWidth + NamePlateMargin;
        nameBg.Node.SetActive(true);
    }

    /// <summary>
    /// OutlineColor reads this same colour, so choosing the side also chooses the outline.
    /// </summary>
    public void SetOwner(bool myTeam) => hpFiller.Color = myTeam ? myTeamColor : Colors.enemyTeam;

    public void ShowShield() => shieldBg.SetActive(true);

    public void HideShield() => shieldBg.SetActive(false);

    public void UpdateShieldFiller(float amount)
    {
        shieldFiller.FillAmount = amount;
        // Runs from white at 0 to pure red at 1; an amount of 0.5 gives red 1 with green and blue
        // at 0.5.
        shieldFiller.Color = Color.Lerp(Color.White, fullCoverColor, amount);
    }

    public void HideHPBar() => hpBar.SetActive(false);

    public void MarkAsDead() => classIcon.Color = playerName.Color = deadColor;

    /// <summary>
    /// The caller must pass me for the player's own character, whose name is black on its plate;
    /// white is for the others. The shield that OnDie hid stays hidden until ShowShield.
    /// </summary>
    public void MarkAsAlive(bool me)
    {
        classIcon.Color = Color.White;
        playerName.Color = me ? Color.Black : Color.White;
    }

    public void OnDie()
    {
        MarkAsDead();
        HideShield();
    }
}
