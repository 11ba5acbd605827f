using QuorvelLib.Data;

namespace Quorvel.Common;

/// <summary>One dropped item. A type from 0 up is that <see cref="PartType"/> of the weapon <c>uid</c>.</summary>
public readonly record struct BoxItem(short uid, short type, short count)
{
    public const short weaponType = -1;

    /// <summary>Recruitment parts; <c>uid</c> is their grade.</summary>
    public const short mercPartType = -2;

    /// <summary><c>uid</c> is a <see cref="CurrencyType"/>.</summary>
    public const short currencyType = -3;

    public const short mercenaryType = -4;

    /// <summary>By <see cref="PartType"/>.</summary>
    public static readonly string[] partNames =
    [
        "Ствол", "Ствольная коробка", "Магазин", "Спусковой механизм", "ЗИП", "Затвор", "Приклад", "Цевье",
        "Пламегаситель", "Глушитель", "Прицел",
    ];

    string CurrencyName => uid switch
    {
        CurrencyType.soft => nameof(CurrencyType.soft),
        CurrencyType.hard => nameof(CurrencyType.hard),
        _ => $"{uid}",
    };

    public static BoxItem Create(short uid, short type, short count = 1) => new(uid, type, count);

    public static BoxItem CreateWeapon(short weaponUid) => Create(weaponUid, weaponType);

    public static BoxItem CreateWeaponPart(short weaponUid, short partType) => Create(weaponUid, partType);

    public static BoxItem CreateMercPart(short grade, short count) => Create(grade, mercPartType, count);

    public static BoxItem CreateMercenary(short uid) => Create(uid, mercenaryType);

    public static BoxItem CreateCurrency(short currency, short count) => Create(currency, currencyType, count);

    /// <summary>Whether items of this type come in amounts, so that a drop list carries their count.</summary>
    public static bool WithCount(short type) => type is currencyType or mercPartType;

    /// <summary>The name to show to the player.</summary>
    public static string ToString(BoxItem item, GameData data) => item.type switch
    {
        mercenaryType => data.character[item.uid].name,
        currencyType => item.CurrencyName,
        mercPartType => $"{item.uid} grade",
        weaponType => data.weapon[item.uid].name,
        _ => $"{partNames[item.type]} для {data.weapon[item.uid].name}",
    };

    public override string ToString() => type switch
    {
        mercenaryType => $"merc {uid}",
        currencyType => $"{CurrencyName}: {count}",
        mercPartType => $"x{count} of {uid} grade",
        weaponType => $"weapon[{uid}]",
        _ => $"part[{type}] for weapon[{uid}]",
    };
}
