using System.Diagnostics.CodeAnalysis;

namespace Kestrane;

/// <summary>
/// The tests that an answer passes before it touches the profile. A damaged answer must change nothing, since the
/// server may have done what was asked: only a new login can tell what it holds now. Each test throws
/// <see cref="InvalidDataException"/>, as an answer cut short does.
/// </summary>
public static class AnswerCheck
{
    static GameData Data => KsData.data;

    public static void Require([DoesNotReturnIf(false)] bool fits, string what)
    {
        if (!fits)
            throw new InvalidDataException(what);
    }

    public static PlayerData.Mercenary Slot(this PlayerData profile, int slot)
    {
        Require(slot >= 0 && slot < profile.mercenaries.Count, $"There is no mercenary slot {slot}");
        return profile.mercenaries[slot];
    }

    public static PlayerData.Mercenary Hired(this PlayerData profile, int slot)
    {
        var merc = profile.Slot(slot);
        Require(PlayerData.IsShown(merc) && IsCharacter(merc.uid), $"Nobody is hired in slot {slot}");
        return merc;
    }

    public static PlayerData.Weapon OwnedWeapon(this PlayerData profile, int index)
    {
        var weapon = profile.weapons.ElementAtOrDefault(index);
        Require(PlayerData.IsShown(weapon), $"There is no owned weapon {index} that the client knows");
        return weapon;
    }

    /// <summary>What is left after paying: the answer gives the new balance, and paying never adds.</summary>
    public static void Paid(int before, int after, string what) =>
        Require(after >= 0 && after <= before, $"A {what} of {after} cannot follow one of {before}");

    /// <summary>A price that the client knows from the design data must be paid to the unit, no more and no less.</summary>
    public static void Charged(int before, int after, int price, string what) =>
        Require(after == before - price, $"A {what} of {after} cannot follow one of {before} at a price of {price}");

    public static bool IsCharacter(int uid) => Data.HasCharacter(uid);

    public static void Weapon(short uid) => Require(Data.HasWeapon(uid), $"There is no weapon {uid}");

    public static void Consumable(short uid) => Require(Data.HasItem(uid), $"There is no combat item {uid}");

    public static void Lootbox(short uid) => Require(Data.HasLootbox(uid), $"There is no lootbox {uid}");

    public static void Part(short weaponUid, short type) =>
        Require(Data.HasPart(weaponUid, type), $"Weapon {weaponUid} has no part {type}");

    /// <summary>Every item of a drop names what exists and comes in an amount that the profile can hold.</summary>
    public static void Drop(this PlayerData profile, IEnumerable<BoxItem>? drop)
    {
        foreach (var item in drop ?? [])
            profile.Item(item);
    }

    static void Item(this PlayerData profile, BoxItem item)
    {
        switch (item.type)
        {
            case >= 0:
                Part(item.uid, item.type);
                break;
            case BoxItem.currencyType:
                Require(item.uid is CurrencyType.soft or CurrencyType.hard, $"There is no currency {item.uid}");
                Require(item.count > 0, $"A drop of {item.count} {item.uid} currency");
                break;
            case BoxItem.mercPartType:
                Require(item.uid >= 0 && item.uid < profile.mercParts.Length, $"There is no grade {item.uid}");
                Require(
                    item.count > 0 && profile.mercParts[item.uid] + item.count <= short.MaxValue,
                    $"A drop of {item.count} parts of grade {item.uid}");
                break;
            case BoxItem.weaponType:
                Weapon(item.uid);
                break;
            case BoxItem.mercenaryType:
                Require(IsCharacter(item.uid), $"There is no character {item.uid}");
                Require(profile.mercenaries.Count < byte.MaxValue, "There is no room for another mercenary");
                break;
            default:
                Require(false, $"A drop of the unknown kind {item.type}");
                break;
        }
    }
}
