namespace Kestrane;

/// <summary>A developer's view of the bots' reasoning, which a battle scene may hold.</summary>
public interface IAiDebugger
{
    void Initialize(MapShell mapShell, World world);
}

/// <summary>A developer's view of who detects whom, which a battle scene may hold.</summary>
public interface IVisualDebugger
{
    void Initialize(Hollow me);
}
