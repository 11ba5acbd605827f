/*
 * Paints the cooldown and colours of one ability on its button; the selected look wins over the
 * usable and disabled ones, so a selected ability looks the same either way.
 */
namespace Kestrane.UI;

/// <summary>Shows the state of an ability on its button.</summary>
public sealed class AbilityButtonPresenter(AbilityButton btn, IAbility ability)
{
    public byte abilityId => (byte)btn.abilityId;

    public void UpdateState(bool selected, bool usable)
    {
        btn.coolDownBg.Node.SetActive(ability.Left > 0);
        btn.coolDown.Text = ability.Left.ToString();

        var restingLook = usable ? btn.usableLook : btn.disabledLook;
        (btn.icon.Color, btn.btnBg.Color) = selected ? btn.selectedLook : restingLook;
    }
}
