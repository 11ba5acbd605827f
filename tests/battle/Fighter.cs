namespace Kestrane.Tests;

/// <summary>A character of a staged battle, who does nothing unless the test plans it.</summary>
sealed record Fighter(byte Character, byte Team, int X, int Y, bool Talented = false, string? Name = null)
{
    /// <param name="cast">The first is the player; those without a name are named "P" and their id.</param>
    /// <param name="origin">The cell that the fighters' places count from.</param>
    public static PlayersProperties Roster(Fighter[] cast, Int2 origin = default) =>
        new() { players = [.. cast.Select((fighter, id) => fighter.Enlist(id, origin))] };

    PlayerProperties Enlist(int id, Int2 origin) => new Node(Name ?? $"P{id}").Add(new PlayerProperties
    {
        character = Character,
        teamId = Team,
        pos = new Int2(origin.x + X, origin.y + Y),
        talentTree = Talented ? TalentTree.CreateLearnedArray() : TalentTree.CreateCleanArray(),
        botType = BotType.scenario,
    });
}
