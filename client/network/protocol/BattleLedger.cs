namespace Kestrane;

/// <summary>
/// What the server has said about each battle that touches the profile: the combat items taken in and the reward.
/// Each of them comes once per battle, so a repeat changes nothing, and one for no battle of ours does not fit.
/// </summary>
public sealed class BattleLedger
{
    readonly Dictionary<long, Departure?> awaitingReward = [];
    readonly HashSet<long> rewarded = [];
    (short Armor, short Damage)? itemsTaken;

    /// <summary>Who went into a battle, with which weapon, worn how far: the reward must speak of the same.</summary>
    public readonly record struct Departure(byte Slot, short Weapon, short Durability);

    /// <summary>The server has put the player in the battle, with the selected mercenary as he stands.</summary>
    /// <param name="profile">None before a login, when nothing is known of who went.</param>
    public void Joined(long gameId, PlayerData? profile)
    {
        if (rewarded.Contains(gameId))
            return;
        awaitingReward[gameId] = profile?.mercenaries.ElementAtOrDefault(profile.selectedMercenary) is { } merc
            ? new Departure(merc.slot, merc.selectedWeapon, Durability(profile, merc))
            : null;
    }

    /// <returns>False for a repeated reward, which is to be ignored.</returns>
    /// <exception cref="InvalidDataException">No battle of this id waits for a reward, or not for this one.</exception>
    public bool Rewarding(long gameId, BattleReward reward)
    {
        if (rewarded.Contains(gameId))
            return false;
        AnswerCheck.Require(awaitingReward.TryGetValue(gameId, out var departure), $"There is no battle {gameId}");
        if (departure is not { } went)
            return true;
        AnswerCheck.Require(
            reward.mercSlot == went.Slot && reward.weapon == went.Weapon,
            $"Mercenary {reward.mercSlot} with weapon {reward.weapon} did not go into battle {gameId}");
        // A battle may wear a weapon out below nothing, but never mends it.
        AnswerCheck.Require(reward.durability <= went.Durability, $"A weapon cannot come back at {reward.durability}");
        return true;
    }

    public void Rewarded(long gameId)
    {
        awaitingReward.Remove(gameId);
        rewarded.Add(gameId);
    }

    /// <returns>False when these items for the coming battle have been taken already, so this is a repeat.</returns>
    /// <exception cref="InvalidDataException">Other items were told for the coming battle.</exception>
    public bool TakingItems(short armor, short damage)
    {
        if (itemsTaken is not { } taken)
            return true;
        AnswerCheck.Require(
            taken == (armor, damage), $"Items {armor} and {damage} are told after {taken.Armor} and {taken.Damage}");
        return false;
    }

    public void ItemsTaken(short armor, short damage) => itemsTaken = (armor, damage);

    /// <summary>The battle-start record has come.</summary>
    /// <returns>Whether the server said which items went into it.</returns>
    public bool BattleStarts()
    {
        var taken = itemsTaken is not null;
        itemsTaken = null;
        return taken;
    }

    static short Durability(PlayerData profile, PlayerData.Mercenary merc) =>
        profile.weapons.ElementAtOrDefault(merc.selectedWeapon)?.durability ?? 0;

    /// <summary>A new connection starts afresh: what the last one was about to say, it will not.</summary>
    public void Disconnected() => itemsTaken = null;
}
