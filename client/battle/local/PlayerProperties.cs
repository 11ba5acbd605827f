using QuorvelLib.AI;
using QuorvelLib.MathUtil;

namespace Kestrane;

/// <summary>Who plays a character that a scene describes.</summary>
public enum BotType
{
    simple = 0,
    scenario = 1,
}

/// <summary>One player of a local battle, as a scene describes it. The node's name is the player's.</summary>
public sealed class PlayerProperties : Component
{
    /// <summary>The start cell; without one the map's next spawn cell is taken.</summary>
    public Int2? pos { get; init; }

    public byte character { get; init; }
    public short customWeapon { get; init; } = CharacterCreationProperties.defaultWeapon;
    public short armorItem { get; init; } = Pers.noItem;
    public short damageItem { get; init; } = Pers.noItem;
    public byte teamId { get; init; }
    public byte[] talentTree { get; init; } = TalentTree.CreateCleanArray();
    public BotType botType { get; init; }
    public int scenario { get; init; }

    public CharacterCreationProperties CreateProperties(byte id) => new(id, teamId)
    {
        name = Node.Name,
        character = character,
        weapon = customWeapon,
        armorItem = armorItem,
        damageItem = damageItem,
        tree = new TalentTree(talentTree),
    };

    public Cell? StartCell(Map map) => pos is { } cell ? map[cell.x, cell.y] : null;

    public Bot CreateBot(BotFactory factory) =>
        botType == BotType.scenario ? new ScenarioBot(scenario) : factory.CreateBotImpl(character);
}

/// <summary>The players of a locally resolved battle; the first is the local one.</summary>
public sealed class PlayersProperties : Component
{
    public required PlayerProperties[] players { get; init; }
}
