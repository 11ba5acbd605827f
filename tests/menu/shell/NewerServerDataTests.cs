using Kestrane.StandIn;

namespace Kestrane.Tests;

/// <summary>A server whose design data is newer than the client's sends a profile that names what the client lacks.</summary>
public sealed class NewerServerDataTests
{
    const byte NewCharacter = 200;
    const short NewWeapon = 9999;

    /// <summary>
    /// Each row pairs a name, used in failure messages, with the edit to make to the profile.
    /// </summary>
    public static TheoryData<string, Action<PlayerData>> Newer => new()
    {
        { "a new mercenary", profile => profile.mercenaries[0].uid = NewCharacter },
        { "a new weapon", profile => profile.weapons[0].uid = NewWeapon },
    };

    /// <summary>The server names its weapons by their place, so the client cannot make up one of its own.</summary>
    public static TheoryData<string, Action<PlayerData>> Unplayable => new()
    {
        { "none but new mercenaries", profile => profile.mercenaries.ForEach(merc => merc.uid = NewCharacter) },
        { "none but new weapons", profile => profile.weapons.ForEach(weapon => weapon.uid = NewWeapon) },
        { "no weapons", profile => profile.weapons.Clear() },
    };

    [Theory]
    [MemberData(nameof(Newer))]
    public void What_the_client_cannot_show_is_left_out_told_and_never_sent_back(string what, Action<PlayerData> newer)
    {
        using var server = new StandInServer();
        server.Logins.PrepareProfile = newer;
        using var game = TestGame.InOnlineMenu(server);
        var client = server.Clients[^1];
        // The server's copy is kept as text, so that a walk through the menu which altered
        // anything in it, such as replacing id 200 by a known one, shows up in the comparison
        // below.
        var kept = ProfileJson.Write(client.LoggedIn.Profile);

        Assert.True(game.Shows(Loc.GetText(PlayerNotices.DataOlderThanServer)!), what);
        Assert.Contains(game.Logged, entry => entry.Text.StartsWith("The server's profile: "));
        DamagedProfileTests.WalkTheMenu(game);

        Assert.Equal(kept, ProfileJson.Write(client.LoggedIn.Profile));
        Assert.Empty(game.Complaints);
    }

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_profile_with_nothing_to_show_is_not_logged_in_and_the_login_says_why(
        string what, Action<PlayerData> newer)
    {
        using var server = new StandInServer();
        server.Logins.PrepareProfile = newer;
        // The game is set up by hand from the login scene, since InOnlineMenu is for a login that
        // reaches the menu.
        using var game = new TestGame(game =>
        {
            server.Address.allowOfflineMode = false;
            server.Serve();
            TutorState.LoadState();
            TutorState.CompleteTutorial();
            game.Load(Login.SceneName);
        });

        game.Await(() => game.Shows(Loc.GetText(PlayerNotices.DataOlderThanServer)!));

        Assert.Equal(Login.SceneName, Scenes.Current);
        Assert.False(Game.HasProfile, what);
    }
}
