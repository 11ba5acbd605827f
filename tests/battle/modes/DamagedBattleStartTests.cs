using Kestrane.StandIn;

namespace Kestrane.Tests;

/// <summary>Battle-start records that cannot be built, sent by the stand-in to the real menu.</summary>
public sealed class DamagedBattleStartTests : IDisposable
{
    const string Map = "Crossroads";
    const byte MyId = 0;
    const short DefaultWeapon = CharacterCreationProperties.defaultWeapon;

    readonly StandInServer server = new();
    readonly TestGame game;
    /// <summary>
    /// The fixed seed repeats the same values on each run; adding or reordering a draw changes the
    /// cases that follow it.
    /// </summary>
    readonly Random random = new(4);
    readonly Map grid = KsData.mapFactory.CreateMap(Map);

    public DamagedBattleStartTests()
    {
        game = TestGame.InOnlineMenu(server);
        Client.Send(new MessageWriter(EventCode.SetInGameId).Byte(MyId).Long(7));
        game.Await(() => Owner.id == MyId);
    }

    /// <summary>One field of a character of the record.</summary>
    enum Field { Id, Team, Character, Weapon, Armor, X, Y }

    static string Refusal => Loc.GetText(MapLoader.BattleFaultKey) ?? "";

    StandInClient Client => server.Clients[0];

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_record_that_cannot_be_built_leaves_the_player_in_the_menu_with_a_message()
    {
        var damaged = Damaged().ToList();
        foreach (var (what, record) in damaged)
        {
            Client.Send(new MessageWriter(EventCode.LoadGameByMatchmaking).Block(record));
            game.Await(() => game.Shows(Refusal));

            Assert.True(Scenes.Current == MainMenuLoader.MenuScene, $"{what} left the menu");
            Assert.False(Game.pData.SelectedMercenary().InBattle, what);
            Assert.Empty(game.ClippedTexts());
            // The message is answered before the next record goes out, so that the next wait
            // cannot be met by this one.
            game.Confirm();
        }

        Assert.DoesNotContain(game.Complaints, complaint => !complaint.StartsWith("The battle cannot be set up"));
        // The same game and connection must still accept a valid record, which shows that the
        // refusals left nothing behind that blocks a battle.
        Client.Send(new MessageWriter(EventCode.LoadGameByMatchmaking).Block(Record(Map, Sound())));
        game.Await(() => Scenes.Current == Map);
        Assert.True(Game.pData.SelectedMercenary().InBattle);
    }

    [Fact]
    public void An_own_id_that_changes_while_the_map_loads_takes_the_player_back_to_the_menu_with_a_message()
    {
        Client.Send(new MessageWriter(EventCode.LoadGameByMatchmaking).Block(Record(Map, Sound())));
        // The record holds ids 0 and 1. It fits the player's id 0 when it arrives, but id 9
        // matches neither character once the map is set up, so the order of these two messages
        // matters.
        Client.Send(new MessageWriter(EventCode.SetInGameId).Byte(9).Long(7));

        // Reaching the map first proves that the refusal comes after the load and not from the
        // check in the menu.
        game.Await(() => Scenes.Current == Map);
        game.Await(() => Scenes.Current == MainMenuLoader.MenuScene && game.Shows(Refusal));

        Assert.Contains(OperationCode.LeaveGame, Client.Requests);
        Assert.DoesNotContain(game.Logged, entry => entry.Exception is not null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_made_whose_record_never_comes_ends_in_time_in_the_connect_window(bool recoded)
    {
        // Another event in the record's place, which takes the player no further than the queue.
        if (recoded)
            Client.Send(new MessageWriter(EventCode.JoinMatchmaking).Block(Record(Map, Sound())));

        // The two runs bracket the deadline: still in the menu 2 seconds before it, and 2 seconds
        // past it after the further 4.
        game.RunFor(ServerPatience.Answer - 2);
        Assert.Equal(MainMenuLoader.MenuScene, Scenes.Current);
        game.RunFor(4);
        game.Await(() => Scenes.Current == Login.SceneName);

        Assert.True(game.Shows(Loc.GetText("SERVER_SILENT") ?? ""));
    }

    [Fact]
    public void The_word_of_a_battle_told_again_after_its_record_waits_for_no_second_record()
    {
        Client.Send(new MessageWriter(EventCode.LoadGameByMatchmaking).Block(Record(Map, Sound())));
        Client.Send(new MessageWriter(EventCode.SetInGameId).Byte(MyId).Long(7));
        game.Await(() => Scenes.Current == Map);

        // Had the repeated id started a new wait for a record, it would run out within this time
        // and take the player off the map.
        game.RunFor(ServerPatience.Answer + 2);

        Assert.Equal(Map, Scenes.Current);
    }

    /// <summary>
    /// Yields 25 cases: three for each of the seven fields, then four that damage the record as a
    /// whole.
    /// </summary>
    IEnumerable<(string What, byte[] Record)> Damaged()
    {
        foreach (var field in Enum.GetValues<Field>())
        {
            for (var i = 0; i < 3; i++)
            {
                // A fresh pair for each case keeps the damage to a single field.
                var players = Sound();
                var who = random.Next(players.Length);
                players[who] = Damage(players[who], field);
                yield return ($"{field} of {who}: {players[who]}", Record(Map, players));
            }
        }

        var sound = Record(Map, Sound());
        // The upper bound of Next is exclusive, so between 1 and Length - 2 bytes stay: the record
        // is never empty and lacks at least its last two bytes.
        yield return ("A record cut short", sound[..random.Next(1, sound.Length - 1)]);
        yield return ("An unknown map", Record("../Login", Sound()));
        yield return ("Nobody", Record(Map, []));
        // The count byte is written from the filtered array, so this record is well formed and
        // lacks only the player's own character.
        yield return ("Without me", Record(Map, [.. Sound().Where(player => player.Id != MyId)]));
    }

    /// <summary>
    /// Each range starts past the values that Sound uses: ids 0 and 1 are taken, so a new id from 2
    /// up never duplicates the other player's. Cells count from 0, which makes grid.Width the first
    /// column off the map and grid.Height the first such row.
    /// </summary>
    Player Damage(Player player, Field field) => field switch
    {
        Field.Id => player with { Id = (byte)random.Next(2, 256) },
        Field.Team => player with { Team = (byte)random.Next(2, 256) },
        Field.Character => player with { Character = (byte)random.Next(100, 256) },
        Field.Weapon => player with { Weapon = (short)random.Next(1000, short.MaxValue) },
        Field.Armor => player with { Armor = (short)random.Next(1000, short.MaxValue) },
        Field.X => player with { X = (byte)random.Next(grid.Width, 256) },
        _ => player with { Y = (byte)random.Next(grid.Height, 256) },
    };

    /// <summary>The player and one enemy, each on a start cell of its side.</summary>
    Player[] Sound() =>
    [
        new(MyId, Team.A, 2, "Я", grid.spawnA.GetX(0), grid.spawnA.GetY(0)),
        new(1, Team.B, 4, "Враг", grid.spawnB.GetX(0), grid.spawnB.GetY(0)),
    ];

    /// <summary>
    /// The order and width of these writes are the format itself, so a field added or moved here
    /// shifts all that the reader takes after it.
    /// </summary>
    static byte[] Record(string map, Player[] players)
    {
        var record = new MessageWriter().Text(map).Byte((byte)players.Length);
        foreach (var player in players)
        {
            record.Byte(player.Id).Byte(player.Team).Byte(player.Character)
                .Short(player.Weapon).Short(100).Short(player.Armor).Short(-1)
                .Bytes(new byte[TalentTree.elements]).Text(player.Name)
                .Byte(player.X).Byte(player.Y).Byte(1);
        }
        return record.ToArray();
    }

    readonly record struct Player(byte Id, byte Team, byte Character, string Name, byte X, byte Y)
    {
        /// <summary>
        /// Kept out of the constructor so that Sound may leave it at its default; the record's
        /// ToString still prints it in the name of a damaged case.
        /// </summary>
        public short Weapon { get; init; } = DefaultWeapon;
        public short Armor { get; init; } = -1;
    }
}

static class RecordWriting
{
    /// <summary>A text as the battle formats write it: its byte count in one byte.</summary>
    public static MessageWriter Text(this MessageWriter message, string text)
    {
        // The count is of bytes, not letters: "Враг" has 4 letters but takes 8 bytes in UTF-8, so
        // 8 is written. One byte holds counts up to 255.
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        return message.Byte((byte)bytes.Length).Bytes(bytes);
    }
}
