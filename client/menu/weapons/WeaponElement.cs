namespace Kestrane.MainMenu;

/// <summary>One weapon of the weapon screen's list: owned, locked, ready to assemble or being assembled.</summary>
public sealed class WeaponElement : WeaponCard
{
    float timeLeft;
    float duration;

    /// <summary>Covers a weapon that is not owned, and holds the three marks below.</summary>
    public required Node block { get; init; }

    public required Node lockImg { get; init; }
    public required Node assmIcon { get; init; }
    public required ProgressBar assmProgress { get; init; }

    public bool assembling { get; private set; }

    public override void UpdateState(bool assembled)
    {
        base.UpdateState(assembled);
        block.SetActive(!assembled);
        assembling &= !assembled;
    }

    public void ShowAssemblyProgress(float newTimeLeft, float newDuration)
    {
        (timeLeft, duration, assembling) = (newTimeLeft, newDuration, true);
        assmProgress.Node.SetActive(true);
        assmIcon.SetActive(false);
        lockImg.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!assembling)
            return;
        timeLeft = Math.Max(timeLeft - Clock.Delta, 0);
        assmProgress.SetFillAmount(duration > 0 ? 1 - timeLeft / duration : 1);
    }
}
