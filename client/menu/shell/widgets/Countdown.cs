namespace Kestrane.MainMenu;

/// <summary>Seconds that run down to zero in a label, which is rewritten only when its text would change.</summary>
public sealed class Countdown(Label text)
{
    // A float that holds hours rounds each frame's step by up to a tenth, and always the same way.
    double left;
    int shownSeconds = -1;

    public float Left
    {
        get => (float)left;
        set => Show(value);
    }

    public void Step() => Show(left - Clock.Delta);

    void Show(double seconds)
    {
        left = Math.Max(seconds, 0);
        if ((int)left == shownSeconds)
            return;

        shownSeconds = (int)left;
        text.Text = Utils.LeftToText(shownSeconds);
    }
}
