namespace Quorvel.Common;

/// <summary>What kind of device id a login request carries.</summary>
public enum LoginType : byte
{
    none = 0,
    pcId = 1,
    androindId = 2,
}

/// <summary>The server's verdict on a login.</summary>
public enum LoginResult : byte
{
    failed = 0,
    success = 1,
}

/// <summary>The server's answer to a client that comes back after losing its connection.</summary>
public enum ReconnectCode : byte
{
    failed = 0,
    success = 1,
    updateLoadingState = 2,
    leaveMapLoading = 3,
    gameIsOver = 10,
    gameDesynchronization = 11,
    gameSynchronization = 12,
}
