/*
 * Fills both labels and places the tooltip by the pointer at the moment Show is called, so it
 * follows the mouse only if Show is called again.
 */
namespace Kestrane.Tools.OlderHud;

/// <summary>A tooltip beside the pointer with the hit chance and the target's cover.</summary>
public sealed class AimGUI : Component
{
    const int FairChance = 50;
    const int GoodChance = 80;

    static readonly Vector2 fromPointer = new(100, 10);

    public required Label chance { get; init; }
    public required Label cover { get; init; }

    public void Show(float chance, float cover)
    {
        // A negative chance counts as 0. The colour is picked from the rounded figure, so it
        // agrees with the text: 0.796 shows as 80% and is green.
        var percent = Maths.RoundToInt(Math.Max(chance, 0) * 100);
        var color = percent switch
        {
            < FairChance => "#ff0000ff",
            < GoodChance => "#ffff00ff",
            _ => "#008000ff",
        };
        this.chance.Text = $"{Loc.GetText("ACCURACY")}: <color={color}><size=17><b>{percent}%</b></size></color>";
        this.cover.Text = $"{Loc.GetText("COVER")}: {Maths.RoundToInt(cover * 100)}%";
        this.Rect.ScreenPosition = Input.Mouse + fromPointer;
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);
}
