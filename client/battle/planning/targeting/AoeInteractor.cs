using QuorvelLib.MathUtil;

namespace Kestrane.Planning;

/// <summary>Offers the cells of an area weapon and passes the tapped one to the ability bar.</summary>
public sealed class AoeInteractor(AoeHighlighter highlighter, Pers pers) : Interactable
{
    bool usable;
    bool summonMode;
    float minRange;
    float maxRange;

    /// <summary>Gives the id of the chosen cell.</summary>
    public event Action<short>? OnSelectTarget;

    public void SetupRadiusOfEffect(AoeWeapon weapon) => highlighter.radiusOfEffect.Setup(weapon);

    public void HideRadiusOfEffect() => highlighter.radiusOfEffect.HideCurrent();

    public void Setup(bool usable, float minRange, float maxRange) =>
        (this.usable, this.minRange, this.maxRange, summonMode) = (usable, minRange, maxRange, false);

    public void SummonSetup(bool usable) => (this.usable, summonMode) = (usable, true);

    public void Highlight()
    {
        if (summonMode)
            highlighter.SetupOutsideList();
        else
            highlighter.SetupInRadiusList(pers.standOn, minRange, maxRange);
        highlighter.Show();
    }

    public void Hide() => highlighter.Hide();

    /// <summary>Gives the text key of the reason why a tapped cell cannot be aimed at.</summary>
    public event Action<string>? OnRefuse;

    public void OnCellClick(Cell cell, bool onFigure)
    {
        if (!usable)
            return;
        if (!highlighter.Contains(cell) || cell == pers.standOn)
        {
            OnRefuse?.Invoke(WhyNot(cell));
            return;
        }

        OnSelectTarget?.Invoke((short)cell.id);

        // Afterwards, because planning settles the previous action, which may hide the marker.
        highlighter.SetRadiusOfEffectsPos(cell);
    }

    public void OnEnemyClick(Hollow enemy) { }

    /// <returns>A text key.</returns>
    string WhyNot(Cell cell)
    {
        if (summonMode)
            return "AIM_BLOCKED";
        var distance = Point2.Distance(pers.standOn.center, cell.center);
        if (distance > maxRange)
            return "AIM_TOO_FAR";
        return cell == pers.standOn || distance < minRange ? "AIM_TOO_CLOSE" : "AIM_BLOCKED";
    }
}
