namespace Kestrane;

/// <summary>Shows a fraction from 0 to 1.</summary>
public abstract class ProgressBar : Component
{
    public abstract void SetFillAmount(float amount);
}
