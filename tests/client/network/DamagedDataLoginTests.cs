/*
 * Starts the game with one damaged entry in the character data and checks that the login screen
 * shows a notice naming file and entry, both at the start and when the offline button is clicked.
 * Start prepares the data before the boot, and Dispose reloads it afterwards.
 */
using Newtonsoft.Json.Linq;

namespace Kestrane.Tests;

/// <summary>With design data that cannot be read, the login screen says so instead of leading nowhere.</summary>
public sealed class DamagedDataLoginTests : IDisposable
{
    static string Notice => Loc.GetTextFormat("DATA_DAMAGED_ENTRY", "content/Data/Characters.json", "0") ?? "-";

    /// <summary>
    /// KsData is static and would keep the damaged table after the game has ended, so the data is
    /// read anew for later tests.
    /// </summary>
    public void Dispose() => KsData.Reload();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_login_screen_names_the_damaged_file_and_entry_and_every_button_says_it_again(bool tutorialDone)
    {
        using var game = Start(tutorialDone);
        game.Step(10);

        Assert.True(game.Shows(Notice));
        Assert.Empty(game.ClippedTexts());
        Assert.Equal(Login.SceneName, Scenes.Current);
        game.Click(Loc.GetText("MODAL_OK") ?? "-");
        Assert.False(game.Shows(Notice));

        game.Click(Scenes.Find<LoginView>()?.offline ?? throw new InvalidOperationException("No login scene."));
        game.Step(10);

        Assert.True(game.Shows(Notice));
        Assert.Equal(Login.SceneName, Scenes.Current);
        Assert.False(Game.HasProfile);
    }

    static TestGame Start(bool tutorialDone) => new(game =>
    {
        var characters = JObject.Parse(Resources.Text("Data/Characters") ?? "{}");
        // A single number in entry "0" is replaced and the JSON stays valid, so the fault lies in
        // the entry and the notice can name it. The changed text must be registered before Reload
        // reads it.
        characters["0"]!["tree"]![0] = 2147483647;
        Resources.Register("Data/Characters", characters.ToString);
        KsData.Reload();
        Resources.Register(ServerAddress.ResourcePath, () => ServerAddress.Parse("""{ "allowOfflineMode": true }"""));
        LoginStart.Boot(game, tutorialDone);
    });
}
