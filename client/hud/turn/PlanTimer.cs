namespace Kestrane.UI;

/// <summary>The time left for planning. It counts real time, so slow motion buys the player nothing.</summary>
public abstract class PlanTimer : Component
{
    /// <summary>Seconds left; it goes on below zero.</summary>
    public float timer { get; private set; }

    public float planningTime { get; private set; }
    public bool paused { get; set; }

    /// <summary>Raised on every frame after the time is up, until the timer is hidden or started again.</summary>
    public Action OnTimeElapsed { get; set; } = () => { };

    public bool TimeIsOver => timer <= 0;

    protected virtual bool IsCounting => true;

    public virtual void ShowAndStart(float time)
    {
        timer = planningTime = time;
        Draw(time);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected abstract void Draw(float left);

    protected override void OnUpdate()
    {
        if (!IsCounting)
            return;

        timer -= Clock.RealDelta;
        Draw(MathF.Max(timer, 0));
        if (TimeIsOver)
            OnTimeElapsed();
    }
}
