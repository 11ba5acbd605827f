namespace Kestrane.MainMenu;

/// <summary>The place of one timed process: a button while it is idle, a countdown while it runs.</summary>
public class ProcessSlot : Component
{
    Action<int>? OnClick;

    public required UITimer timer { get; init; }
    public required Button button { get; init; }
    public required TimerFinisher finisher { get; init; }

    /// <summary>The slot's number; for an upgrade, the building's type.</summary>
    public int id { get; set; }

    /// <summary>Tells weapon assemblies apart, since they have no slots of their own.</summary>
    public short uid { get; set; }

    public ProcessType processType { get; set; }

    public virtual void Initialize(int id, Action<int> OnClick)
    {
        (this.id, this.OnClick) = (id, OnClick);
        button.SetOnClick(OnProduceClick);
        timer.timerButton.SetOnClick(OnTimerClick);
    }

    public void SetupAndStart(float timeLeft, float duration)
    {
        timer.Run(timeLeft, duration);
        button.Node.SetActive(false);
    }

    public void OnProcessComplete()
    {
        timer.Stop();
        button.Node.SetActive(true);
    }

    void OnProduceClick() => OnClick?.Invoke(id);

    void OnTimerClick() => finisher.AskToBuy(processType, (byte)id, uid, timer.timeLeft);
}

/// <summary>The workshop's slot for medkits.</summary>
public sealed class MedkitProductionSlot : ProcessSlot
{
    public override void Initialize(int id, Action<int> OnClick)
    {
        base.Initialize(id, OnClick);
        processType = ProcessType.medkitProduction;
    }
}

/// <summary>One of the workshop's slots for combat items.</summary>
public sealed class ItemProductionSlot : ProcessSlot
{
    public required Image icon { get; init; }
    public required Label itemName { get; init; }

    public override void Initialize(int id, Action<int> OnClick)
    {
        base.Initialize(id, OnClick);
        processType = ProcessType.itemProduction;
    }
}
