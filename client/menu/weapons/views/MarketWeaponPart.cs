namespace Kestrane.MainMenu;

/// <summary>A tile of one kind of part. Its id is that of the weapon which the part belongs to.</summary>
public sealed class MarketWeaponPart : SelectableItem
{
    /// <summary>The <see cref="stockIndex"/> of an exchange slot that holds nothing.</summary>
    public const int Empty = -1;

    public required GradeIcons gradeIcons { get; init; }
    public required WeaponPartIcons partIcons { get; init; }
    public required Image gradeBg { get; init; }
    public required Image icon { get; init; }
    public required Label count { get; init; }
    public required Label weaponName { get; init; }
    public required Label partName { get; init; }

    public int partType { get; private set; }
    public int countValue { get; private set; }

    /// <summary>In an exchange slot: the stock item that the part was taken from.</summary>
    public int stockIndex { get; set; } = Empty;

    public Part Part => new((short)id, (byte)partType);
    public WeaponData Source => KsData.data.weapon[id];

    public static string AsString(int partType, int weaponUid) =>
        $"{(PartType)partType} of {KsData.data.weapon[weaponUid].name}";

    public string AsString() => AsString(partType, id);

    public void Show(int weaponUid, int type)
    {
        (id, partType) = (weaponUid, type);
        gradeBg.Sprite = gradeIcons.GetSpriteBy(Source.grade);
        icon.Sprite = partIcons.GetSpriteBy(type);
        weaponName.Text = Source.name;
        partName.Text = WeaponText.PartName(type);
    }

    public void ShowEmpty(Sprite mark) => (icon.Sprite, weaponName.Text, partName.Text) = (mark, "", "");

    public void SetCount(int value) => (countValue, count.Text) = (value, $"x{value}");
}
