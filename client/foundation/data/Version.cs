namespace Kestrane;

/// <summary>The client's protocol version and the version of the game data that it has stored.</summary>
public static class Version
{
    public const int client = 52;

    /// <summary>The version of the data that ships with the game.</summary>
    public const int data = 1;

    public const string dataKey = "DataVersion";

    public static int GetDataVersion() => Math.Max(Prefs.GetInt(dataKey), data);

    public static void UpdateDataVersion(int v) => Prefs.SetInt(dataKey, v);
}
