namespace Quorvel.Common;

/// <summary>Who a chat line is meant for.</summary>
public enum ChatChannel : byte
{
    Nil = 0,
    General = 1,
    Battle = 2,
    Team = 3,
    Log = 4,
}
