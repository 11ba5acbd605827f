namespace Kestrane.MainMenu;

/// <summary>The arrow of a group: it points down while the group is open.</summary>
public sealed class Foldout : Component
{
    const float OpenAngle = -90;

    /// <summary>The seconds that one turn takes.</summary>
    public float rotationSpeed { get; init; } = 0.1f;

    public bool foldout { get; private set; }

    public void SetImmediately(bool open)
    {
        StopRoutines();
        Node.Rect.Angle = AngleOf(open);
    }

    public void Set(bool open)
    {
        foldout = open;
        StopRoutines();
        if (Node.ActiveInHierarchy)
            Run(Turn(AngleOf(open)));
    }

    static float AngleOf(bool open) => open ? OpenAngle : 0;

    IEnumerable<Wait> Turn(float target)
    {
        var start = Node.Rect.Angle;
        for (var time = 0f; time < rotationSpeed; time += Clock.Delta)
        {
            Node.Rect.Angle = Maths.Lerp(start, target, time / rotationSpeed);
            yield return Wait.Frame;
        }

        Node.Rect.Angle = target;
    }
}
