namespace Kestrane;

/// <summary>A service that counts named events.</summary>
public interface IEventStream
{
    void Report(string name);
}

/// <summary>A service that ties the important events to the installation's origin.</summary>
public interface IAttribution
{
    void Start(string developerKey, string storeAppId);

    void Track(string name);
}

/// <summary>Stands in for both services: events go to the log, and nothing leaves the machine.</summary>
public sealed class LocalAnalytics : IEventStream, IAttribution
{
    public const string EventPrefix = "Analytics event: ";
    public const string AttributionPrefix = "Attribution event: ";

    public void Start(string developerKey, string storeAppId) => Log.Info($"Attribution is started for {storeAppId}");

    public void Report(string name) => Log.Info(EventPrefix + name);

    public void Track(string name) => Log.Info(AttributionPrefix + name);
}
