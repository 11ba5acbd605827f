namespace Quorvel.Common;

/// <summary>Whether a barracks slot is locked, bought and empty, or holds a mercenary.</summary>
public enum MercSlotState : byte
{
    closed = 0,
    purchased = 1,
    picked = 2,
}

/// <summary>Whether a mercenary can be sent into battle.</summary>
public enum MercState : byte
{
    readyForBattle = 0,
    injured = 1,
    injuredAfterWin = 2,
    inBattle = 5,
}
