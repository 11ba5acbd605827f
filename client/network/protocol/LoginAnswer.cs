namespace Kestrane;

/// <summary>Receives the outcome of a login; the profile and the processes come only with a success.</summary>
public delegate void LoginCallback(LoginResult result, PlayerData? profile, List<Process>? processes);

/// <summary>The server's answer to a login.</summary>
public sealed record LoginAnswer(LoginResult Result, int AccountId, PlayerData? Profile, List<Process>? Processes)
{
    /// <summary>Reads the answer as sent: a success whose profile does not parse has none.</summary>
    public static LoginAnswer Read(MessageReader message)
    {
        if ((LoginResult)message.Byte() == LoginResult.failed)
        {
            Log.Warning(message.String());
            return new LoginAnswer(LoginResult.failed, 0, null, null);
        }

        var accountId = message.Int();
        var profileText = message.String();
        var processesText = message.String();
        var profile = ProfileJson.ReadProfile(profileText, error => Log.Info($"Can't parse player data: {error}"));
        if (profile != null)
            Log.Info($"Received data: {profileText}");
        var processes = ProfileJson.ReadProcesses(processesText, error => Log.Info($"Can't parse processes: {error}"));
        return new LoginAnswer(LoginResult.success, accountId, profile, processes);
    }
}
