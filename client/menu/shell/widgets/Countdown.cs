namespace Kestrane.MainMenu;

/// <summary>Seconds that run down to zero in a label, which is rewritten only when its text would change.</summary>
public sealed class Countdown(Label text)
{
    int shownSeconds = -1;

    public float Left
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            if ((int)field == shownSeconds)
                return;

            shownSeconds = (int)field;
            text.Text = Utils.LeftToText(field);
        }
    }

    public void Step() => Left -= Clock.Delta;
}
