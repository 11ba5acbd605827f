namespace Kestrane;

/// <summary>Whoever decides what the player sees when the connection is lost.</summary>
public interface NetStateHandler
{
    void OnDisconnected();
}

/// <summary>Stands in while no scene has claimed the connection.</summary>
public sealed class NullHandler : NetStateHandler
{
    public void OnDisconnected()
    {
    }
}
