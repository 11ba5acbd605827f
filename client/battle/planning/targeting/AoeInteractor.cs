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

    public void OnCellClick(Cell cell)
    {
        if (!usable || !highlighter.Contains(cell) || cell == pers.standOn)
            return;
        OnSelectTarget?.Invoke((short)cell.id);

        // Afterwards, because planning settles the previous action, which may hide the marker.
        highlighter.SetRadiusOfEffectsPos(cell);
    }

    public void OnEnemyClick(Hollow enemy) { }
}
