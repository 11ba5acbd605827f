/*
 * Passes the soldier's values on to the widgets of the panel. The health bar and the health number
 * are set by separate calls, so the caller has to keep them in step.
 */
namespace Kestrane.UI;

/// <summary>The panel of the own soldier: portrait, name, health, visibility and effects.</summary>
public sealed class PlayerView : Component
{
    const float LowHp = 0.15f;

    public required Color hpNormal { get; init; }
    public required Color hpLow { get; init; }
    public required Image portrait { get; init; }
    public required CharacterIcons portraits { get; init; }
    public required Label userName { get; init; }
    public required Image hpFiller { get; init; }
    public required Label hpNumber { get; init; }
    public required VisibilityView visibility { get; init; }
    public required EffectsBar effects { get; init; }

    /// <summary>
    /// Escaped, so that markup typed into a name shows as plain characters.
    /// </summary>
    public void SetName(string name) => userName.Text = RichText.Escape(name);

    public void SetPortrait(byte characterUid) => portrait.Sprite = portraits.GetIcon(characterUid);

    public void SetHpFillAmount(float amount)
    {
        hpFiller.FillAmount = amount;
        // The limit itself counts as low: 0.15 gives the low colour, 0.16 the normal one.
        hpFiller.Color = amount <= LowHp ? hpLow : hpNormal;
    }

    public void SetHpText(string text) => hpNumber.Text = text;
}
