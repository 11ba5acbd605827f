using Newtonsoft.Json;

namespace Kestrane;

/// <summary>The settings that say where the game server and the game's other services are.</summary>
public sealed class ServerAddress
{
    public const string ResourcePath = "ServerAddress";

    public string[] ips = [];

    /// <summary>The index of the address in use.</summary>
    public int current;

    public int port = 5056;

    /// <summary>The server accepts only clients that send this.</summary>
    public string connectionKey = "";

    /// <summary>The login scene offers the offline server and waits for a button, rather than logging in.</summary>
    public bool allowOfflineMode;

    /// <summary>Where an outdated client is sent for its update.</summary>
    public string storePage = "";

    public string storeAppId = "";

    /// <summary>The developer key of the attribution service.</summary>
    public string attributionKey = "";

    public string IP => ips[current];
    public int Port => port;
    public string IPWithPort => $"{IP}:{Port}";

    /// <summary>The settings registered as a resource, or else those of the packaged file.</summary>
    public static ServerAddress Load() =>
        Resources.Load<ServerAddress>(ResourcePath)
        ?? JsonConvert.DeserializeObject<ServerAddress>(Resources.Text(ResourcePath) ?? "")
        ?? throw new InvalidOperationException($"There are no '{ResourcePath}' settings.");
}
