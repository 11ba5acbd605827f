namespace Kestrane;

/// <summary>Where the client is, as the server sees it too.</summary>
public enum ClientState : byte
{
    none = 0,
    logged = 1,
    mainMenu = 2,
    matchmaking = 3,
    loadGame = 4,
    inBattle = 5,
    lobby = 7,
}

/// <summary>The state of a connection to the game server.</summary>
public enum ConnectionState
{
    disconnected = 0,
    connecting = 1,
    connected = 2,
}

/// <summary>Why the server closed a connection.</summary>
public enum DisconnectCode : byte
{
    none = 0,
    accountIsOccupied = 1,
}
