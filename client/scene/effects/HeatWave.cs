namespace Kestrane;

/// <summary>The flat wave that spreads from a blast. It hides when done, so a pooled blast has it every time.</summary>
public sealed class HeatWave : Component
{
    float lifeTime;

    /// <summary>Growth of the scale per second.</summary>
    public required float Speed { get; init; }

    public required float LifeTime { get; init; }
    public required Material material1 { get; init; }
    public required Material material2 { get; init; }
    public required Renderer rend { get; init; }

    public void Run()
    {
        (lifeTime, rend.Enabled) = (0, true);
        Show();
    }

    protected override void OnUpdate()
    {
        if (!rend.Enabled)
            return;
        lifeTime += Clock.Delta;
        Show();
        rend.Enabled = lifeTime <= LifeTime;
    }

    void Show()
    {
        Node.LocalScale = new Vector3(Speed * lifeTime).WithY(1);
        rend.Material.Lerp(material1, material2, lifeTime / LifeTime);
    }
}
