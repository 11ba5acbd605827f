namespace Kestrane.MainMenu;

/// <summary>One named value of a stat panel.</summary>
public class StatItem : Component
{
    public required Label label { get; init; }
    public required Label value { get; init; }

    public string? Label
    {
        set => label.Text = value + ": ";
    }

    public string? Value
    {
        set => this.value.Text = value;
    }
}
