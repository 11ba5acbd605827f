/*
 * Counts down from the time given to Show, redraws the dial and the number each frame, and hides
 * itself at zero.
 */
namespace Kestrane.UI;

/// <summary>The big dial that warns of the last seconds of planning.</summary>
public sealed class Countdown : Component
{
    float time;

    public required Image filler { get; init; }
    public required Label number { get; init; }
    public float timer { get; private set; }

    public void Show(float time)
    {
        this.time = timer = time;
        Setup();
        Node.SetActive(true);
    }

    public void Setup()
    {
        filler.FillAmount = timer / time;
        // The fraction is cut off, so 2.9 shows as 2; the last frame may overshoot zero, hence the
        // floor.
        number.Text = ((int)MathF.Max(timer, 0)).ToString();
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnUpdate()
    {
        if (timer <= 0)
            return;

        timer -= Clock.Delta;
        Setup();
        if (timer <= 0)
            Hide();
    }
}
