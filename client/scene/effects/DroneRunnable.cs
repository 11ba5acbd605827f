namespace Kestrane;

/// <summary>A drone, which arrives after the turn of its launch and then stays for its turns.</summary>
public sealed class DroneRunnable : Runnable, Tickable
{
    bool active;
    int timer;

    public int lifeTime { get; set; }
    public bool Dead => timer <= 0;
    public Node body => Node.Children[0];

    public override void Run()
    {
        body.SetActive(false);
        base.Run();
        (active, timer) = (false, lifeTime);
        tickableManager.Add(this);
    }

    public void Tick()
    {
        if (active)
            timer--;
        active = true;
        body.SetActive(!Dead);
        Node.SetActive(!Dead);
    }
}
