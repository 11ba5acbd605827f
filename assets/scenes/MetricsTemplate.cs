namespace Kestrane.Assets;

/// <summary>The analytics facade, wired to services that keep everything on this machine.</summary>
public static class MetricsTemplate
{
    public static Metrics Build()
    {
        var settings = ServerAddress.Load();
        var services = new LocalAnalytics();
        return new Node("Metrics").Add(new Metrics
        {
            eventStream = services,
            attribution = services,
            developerKey = settings.attributionKey,
            storeAppId = settings.storeAppId,
        });
    }
}
