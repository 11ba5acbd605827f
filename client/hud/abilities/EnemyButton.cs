/*
 * Shows one enemy's name, health and hit chance, and passes that enemy on when clicked. Initialize
 * sets one click handler, which reads hollow at each click, so Show can give the button another
 * enemy without wiring it again.
 */
namespace Kestrane.UI;

/// <summary>A button that stands for a visible enemy as a target.</summary>
public sealed class EnemyButton : Component
{
    /// <summary>Shows no hit chance.</summary>
    public const float NoChance = -1;

    public required Button button { get; init; }
    public required Label hitChance { get; init; }
    public required Image hp { get; init; }
    public required Label enemyName { get; init; }
    public required Image avatar { get; init; }

    public Hollow? hollow { get; private set; }

    public void Initialize(int id, Action<Hollow> onClick)
    {
        Node.Name = "Target" + id;
        button.SetOnClick(() =>
        {
            if (hollow is not null)
                onClick(hollow);
        });
    }

    public void Show(Hollow hollow, float chance)
    {
        this.hollow = hollow;
        // NoChance is negative and hides the label, while a chance of 0 is still shown.
        hitChance.Node.SetActive(chance >= 0);
        hitChance.Text = TooltipText.AsPrcnt(chance) + "%";
        hp.FillAmount = hollow.pers.stats.hp.percent;
        enemyName.Text = RichText.Escape(hollow.name);
        Node.SetActive(true);
    }

    /// <summary>
    /// hollow keeps the last enemy after this.
    /// </summary>
    public void Hide() => Node.SetActive(false);

    public void SetX(float x) => this.Rect.X = x;
}
