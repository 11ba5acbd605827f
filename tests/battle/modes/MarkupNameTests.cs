using Kestrane.StandIn;

namespace Kestrane.Tests;

/// <summary>Names that look like markup, from the server and from a team-mate, shown as they were typed.</summary>
public sealed class MarkupNameTests : IDisposable
{
    const string MyName = "<size=200>Ёж";
    const string MatesName = "<color=red><b>Bob";

    readonly StandInServer server = new();
    readonly TestGame game;

    public MarkupNameTests()
    {
        // Has to be set before the next line, which logs in and so receives the profile.
        server.Logins.PrepareProfile = profile => profile.name = MyName;
        game = TestGame.InOnlineMenu(server);
    }

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_name_with_markup_shows_literally_in_the_menu_the_loading_screen_and_the_battle()
    {
        var header = game.Menu.routing.header.nick;
        Assert.Equal(MyName, header.ShownText);
        Game.netSystem.ChangePlayerName("<i>Ёжик");
        // The header changes when the server's answer is heard, so the old name is waited out
        // first. The name is then restored for the later checks.
        game.Await(() => header.Text != MyName);
        Assert.Equal("<i>Ёжик", header.ShownText);
        Game.netSystem.ChangePlayerName(MyName);
        game.Await(() => header.Text == MyName);

        var mate = OtherPlayer.LogIn(game, server, MatesName);
        server.Battles.TeamSize = 2;
        var seats = new[] { new Seat(server.Clients[0], Team.A), new Seat(mate.Peer, Team.A) };
        server.Battles.Start("Crossroads", EventCode.LoadGameByMatchmaking, seats);
        // Rows may exist before their names are filled in, so named rows are counted.
        game.Await(() => Scenes.FindAll<PlayersLoadingView>().Count(row => row.playerName.Text != "") >= 2);
        var rows = Scenes.FindAll<PlayersLoadingView>().Select(row => row.playerName.ShownText).ToList();
        Assert.Contains(MyName, rows);
        Assert.Contains(MatesName, rows);

        mate.Ask(Requests.MapIsLoaded(), EventCode.BattleStarted);
        game.Await(() => game.Turn.State == GameState.positionSelection);
        Assert.Equal(MyName, game.Ui.playerView.userName.ShownText);
        Assert.Equal(
            [MatesName], game.Ui.alliesInfo.Node.AllInTree<EnemyView>().Where(row => row.hollow is not null)
                .Select(row => row.userName.ShownText));
        Assert.Equal(
            [MyName, MatesName],
            game.Figures.Where(figure => !figure.IsEnemy).Select(figure => figure.gui.playerName.ShownText));
    }
}
