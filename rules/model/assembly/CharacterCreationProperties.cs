namespace QuorvelLib;

/// <summary>Who a battle character is; every side assembles the same <see cref="Pers"/> from it.</summary>
public sealed class CharacterCreationProperties(byte id, byte team)
{
    /// <summary>As <see cref="weapon"/>: the main weapon of the character's design record.</summary>
    public const short defaultWeapon = -1;

    public byte id = id;
    public byte team = team;
    public byte character;
    public short weapon;
    public short weaponDurability;
    public short armorItem = Pers.noItem;
    public short damageItem = Pers.noItem;
    public TalentTree tree = new(TalentTree.CreateCleanArray());
    public string name = "";

    public override string ToString() =>
        $"id={id}, name={name}, team={team}, character={character}, weapon={weapon}[{weaponDurability}], tree={tree}";
}
