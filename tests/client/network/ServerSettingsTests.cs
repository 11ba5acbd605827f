/*
 * Checks that a broken or useless server settings file leads to a clear message and to offline
 * play, never to a wait for a server. The tests work at three levels: ServerAddress.Parse on
 * damaged text, the login scene started with such text, and a ServerConnection given no address.
 * Start and StartAfterTutorial register the text as the settings resource before the login runs,
 * so the login reads it in place of the packaged file.
 */
using System.Text;

namespace Kestrane.Tests;

/// <summary>The server settings are a file that players edit, so no damage to it may close offline play.</summary>
public sealed class ServerSettingsTests
{
    const string Menu = "MainMenu";

    static readonly string Packaged = Resources.Text(ServerAddress.ResourcePath) ?? "";

    static LoginView View => Scenes.Find<LoginView>() ?? throw new InvalidOperationException("No login scene.");

    /// <summary>
    /// Each row holds the file's text and the key of the expected message. Text that is absent, is
    /// not JSON or has a value of the wrong type counts as damaged. Text that parses but yields no
    /// address has its own key: an empty or null list, a current outside it (1 for a single entry),
    /// a null entry or a port above 65535. The first two rows need the packaged text to contain the
    /// replaced parts, or they would test intact settings.
    /// </summary>
    public static TheoryData<string?, string> Unusable => new()
    {
        { Packaged.Replace("],", "]"), "SERVER_SETTINGS_DAMAGED" },
        { Packaged.Replace("5056", "\"abc\""), "SERVER_SETTINGS_DAMAGED" },
        { "", "SERVER_SETTINGS_DAMAGED" },
        { null, "SERVER_SETTINGS_DAMAGED" },
        { """{ "ips": [], "allowOfflineMode": true }""", "NO_SERVER_ADDRESS" },
        { """{ "ips": null, "allowOfflineMode": true }""", "NO_SERVER_ADDRESS" },
        { """{ "ips": ["127.0.0.1"], "current": 1, "allowOfflineMode": true }""", "NO_SERVER_ADDRESS" },
        { """{ "ips": ["127.0.0.1"], "current": -1, "allowOfflineMode": true }""", "NO_SERVER_ADDRESS" },
        { """{ "ips": [null], "allowOfflineMode": true }""", "NO_SERVER_ADDRESS" },
        { """{ "ips": ["127.0.0.1"], "port": 70000, "allowOfflineMode": true }""", "NO_SERVER_ADDRESS" },
        { """{ "ips": [], "current": 1, "allowOfflineMode": false }""", "NO_SERVER_ADDRESS" },
    };

    [Fact]
    public void Damaged_settings_become_the_defaults_and_never_point_at_a_server_that_is_not_there()
    {
        var random = new Random(5);
        var bytes = Encoding.UTF8.GetBytes(Packaged);
        for (var i = 0; i < 400; i++)
        {
            var damaged = (byte[])bytes.Clone();
            // Even rounds cut the file at a random length, possibly to nothing; odd rounds flip a
            // single bit.
            if (i % 2 == 0)
                damaged = damaged[..random.Next(damaged.Length)];
            else
                damaged[random.Next(damaged.Length)] ^= (byte)(1 << random.Next(8));

            var settings = ServerAddress.Parse(Encoding.UTF8.GetString(damaged));

            // Some flips still leave valid settings, such as one digit turned into another, so the
            // defaults are demanded only when damage was recognised.
            Assert.True(!settings.IsDamaged || (settings.allowOfflineMode && !settings.HasServer));
            Assert.Equal(settings.HasServer, settings.IP.Length > 0);
        }
    }

    [Theory]
    [MemberData(nameof(Unusable))]
    public void Without_a_usable_address_the_login_names_the_file_and_offline_play_still_works(string? text, string key)
    {
        // Once at a start after the tutorial, once on arrival from its last battle, which waits for a button.
        foreach (var afterTutorial in (bool[])[false, true])
        {
            using var game = afterTutorial ? StartAfterTutorial(text) : Start(text, tutorialDone: true);

            game.Step(10);
            Assert.True(game.Shows(Loc.GetTextFormat(key, ServerAddress.FileName) ?? "-"), $"{afterTutorial}");
            Assert.Empty(game.ClippedTexts());
            Assert.Equal(ConnectionState.disconnected, Game.netSystem.State);
            Assert.False(game.Shows("Подключение к серверу..."));

            // The message window is closed first, then the offline button is pressed.
            game.Click(Wired.Get(Scenes.Find<Login>()).infoWindow.button);
            game.Click(View.offline);
            game.RunUntil(() => Scenes.Current == Menu);
            Assert.True(Game.HasProfile);
        }
    }

    [Fact]
    public void A_new_player_with_damaged_settings_still_gets_the_tutorial()
    {
        // Twenty characters are only the beginning of the JSON, so it cannot be parsed.
        using var game = Start(Packaged[..20], tutorialDone: false);

        game.RunUntil(() => Scenes.Current == "Tutorial");
    }

    [Fact]
    public void A_connection_to_no_address_is_lost_at_once_rather_than_awaited()
    {
        using var host = new HeadlessHost();
        var lost = 0;
        var connection = new ServerConnection(new TransportTimings(40, 4000, 21000));
        connection.Disconnected += (_, _) => lost++;

        connection.Connect(ServerAddress.Parse("""{ "ips": [], "port": 5056 }"""));
        // One poll with no time passed in between must already report the loss, exactly once.
        connection.Poll();

        Assert.Equal((1, ConnectionState.disconnected), (lost, connection.State));
    }

    /// <summary>
    /// Completes the tutorial and enters the login directly, as on arrival from the last battle.
    /// The menu is registered as an empty scene, so reaching it is enough.
    /// </summary>
    static TestGame StartAfterTutorial(string? settings) => new(_ =>
    {
        Resources.Register(ServerAddress.ResourcePath, () => ServerAddress.Parse(settings));
        Scenes.Register(Menu, _ => { });
        TutorState.LoadState();
        TutorState.CompleteTutorial();
        Login.EnterAfterTutorial();
    });

    static TestGame Start(string? settings, bool tutorialDone) => new(game =>
    {
        Resources.Register(ServerAddress.ResourcePath, () => ServerAddress.Parse(settings));
        LoginStart.Boot(game, tutorialDone);
    });
}
