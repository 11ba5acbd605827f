using Newtonsoft.Json;

namespace Kestrane;

/// <summary>The settings that say where the game server and the game's other services are.</summary>
public sealed class ServerAddress
{
    public const string ResourcePath = "ServerAddress";

    /// <summary>Where a player finds the settings, to name it when they cannot be read.</summary>
    public const string FileName = "content/ServerAddress.json";

    const int HighestPort = 65535;

    public string[]? ips = [];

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

    /// <summary>The file could not be read, so these are the defaults, which only allow offline play.</summary>
    [JsonIgnore]
    public bool IsDamaged { get; private init; }

    /// <summary>There is an address to connect to; without one no connection is ever attempted.</summary>
    [JsonIgnore]
    public bool HasServer =>
        ips != null && current >= 0 && current < ips.Length && !string.IsNullOrWhiteSpace(ips[current])
        && port is > 0 and <= HighestPort;

    public string IP => HasServer ? ips![current] : "";
    public int Port => port;
    public string IPWithPort => $"{IP}:{Port}";

    /// <summary>The settings registered as a resource, or else those of the packaged file.</summary>
    public static ServerAddress Load() => Resources.Load<ServerAddress>(ResourcePath) ?? Parse(ReadFile());

    /// <summary>The settings in a text; one that cannot be read gives the defaults, which allow offline play.</summary>
    /// <remarks>A typo in a file that a player may edit must not keep anyone from playing offline.</remarks>
    public static ServerAddress Parse(string? text)
    {
        try
        {
            return JsonConvert.DeserializeObject<ServerAddress>(text ?? "")
                ?? throw new JsonSerializationException("The file is empty or missing.");
        }
        catch (JsonException error)
        {
            Log.Error($"The settings '{FileName}' cannot be read, so only offline play is offered. {error.Message}");
            return new ServerAddress { allowOfflineMode = true, IsDamaged = true };
        }
    }

    static string? ReadFile()
    {
        try
        {
            return Resources.Text(ResourcePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read '{FileName}': {error.Message}");
            return null;
        }
    }
}
