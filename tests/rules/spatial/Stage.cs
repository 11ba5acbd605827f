/*
 * Builds a world for tests, with one character for each place given. Ids follow the order of the
 * places, so stage[2] is the third one listed. The fixed seed makes random results repeatable.
 */
namespace QuorvelLib.Tests;

/// <summary>A bare world on a sketched map, with plain characters set down by hand.</summary>
sealed class Stage
{
    public readonly World world;

    public Stage(Map map, params (int team, int x, int y)[] places) : this(map, Rifle(), places) { }

    public Stage(Map map, WeaponData weapon, params (int team, int x, int y)[] places)
    {
        // Gives every id from 0 to 254 an entry, so looking up a passive in that range finds one.
        var passives = Enumerable.Range(0, byte.MaxValue).ToDictionary(id => id, PassiveData (_) => new FloatValuePD());
        var data = new CharacterData { hp = 100, ap = 10, speed = 1, vision = 12, coverEfficiency = 1 };
        world = new World(map, new Pers[places.Length], new PassiveSettings(passives), new SystemRandom(1));
        foreach (var (id, (team, x, y)) in places.Index())
        {
            var pers = new Pers((byte)id, data, new Ammunition(new Weapon(weapon))) { team = (byte)team };
            pers.Occupy(map.GetDirectly(x, y));
            pers.PrepareToTurn();
            world.AddPlayer(pers);
        }
    }

    public Pers this[int id] => world.chars[id];

    /// <summary>
    /// The accuracy curve is flat at 0.9 from distance 0 to 10, so distance does not affect hit
    /// chances in range.
    /// </summary>
    public static WeaponData Rifle() => new() { range = 10, accuracy = [0, 0.9f, 10, 0.9f], magazine = 4 };
}
