/*
 * Logs in with a profile whose lists begin with entries the client doesn't know, so that places in
 * the server's lists and places in what the player sees no longer agree. The tests then pick a
 * weapon, send back a selection the client can't show, and open the screens. Since the edit shifts
 * the list of weapons by one, a client that sent its own visible index would select the wrong
 * weapon on the server. The constructor logs in and dismisses the notice before each test.
 */
using Kestrane.StandIn;
using static Kestrane.Tests.ArmouryPlay;

namespace Kestrane.Tests;

/// <summary>A server's profile that names what this client's data lacks, first in each of its lists.</summary>
public sealed class ServerListTests : IDisposable
{
    const short UnknownWeapon = 999;
    const byte UnknownCharacter = 200;
    /// <summary>
    /// Serves both as the place in the list of mercenaries and as the slot number looked for on the
    /// cards.
    /// </summary>
    const int UnknownSlot = 3;

    readonly StandInServer server = new();
    readonly TestGame game;

    /// <summary>Whether the player was told that the server holds what the game's data does not know.</summary>
    readonly bool told;

    /// <summary>
    /// The edit must be in place before the game logs in, and the notice must be read before
    /// Confirm closes it.
    /// </summary>
    public ServerListTests()
    {
        server.Logins.PrepareProfile = WithUnknownEntries;
        game = TestGame.InOnlineMenu(server);
        told = game.Shows(Loc.GetText(PlayerNotices.DataOlderThanServer)!);
        game.Confirm();
    }

    PlayerData ServerProfile => server.Clients[^1].LoggedIn.Profile;

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void The_weapon_the_player_picks_after_an_unknown_one_is_the_one_the_server_selects()
    {
        EquipPatrol();

        game.Click(game.Menu.routing.header.back);
        game.Await(() => server.Clients[^1].Requests.Contains(OperationCode.ChangeWeapon) && server.Idle);
        game.AwaitAnswer();

        Assert.Equal(Routing.States.main, game.CurrentScreen);
        Assert.Equal(Patrol, Game.pData.SelectedWeapon().uid);
        Assert.Equal(Patrol, ServerProfile.SelectedWeapon().uid);
    }

    [Fact]
    public void An_answer_that_selects_a_weapon_out_of_sight_is_damage_and_changes_nothing()
    {
        var shown = Game.pData.SelectedWeapon().uid;
        EquipPatrol();
        // With the server mute, its proper answer can't arrive ahead of the false one below.
        server.Mute = true;
        game.Click(game.Menu.routing.header.back);
        game.Await(() => server.Clients[^1].Requests.Contains(OperationCode.ChangeWeapon));

        var slot = Game.pData.SelectedMercenary().slot;
        // Index 0 is the unknown weapon at the head of the server's list. The client has left it
        // out, so it can't accept the selection and keeps the weapon shown before.
        server.Clients[^1].Send(new MessageWriter(EventCode.AllowChangeWeapon).Byte(slot).Short(0));
        game.Await(() => game.Shows(Loc.GetText("SERVER_DAMAGED")!));

        Assert.Equal(shown, Game.pData.SelectedWeapon().uid);
        Assert.DoesNotContain(game.Logged, entry => entry.Exception is not null);
    }

    [Fact]
    public void What_the_client_cannot_show_is_neither_drawn_nor_offered_and_every_screen_opens()
    {
        Assert.True(told);
        DamagedProfileTests.WalkTheMenu(game);

        game.Click("barracks");
        var cards = game.Screens.barracksScreen.Node.AllInTree<CharacterSlot>().Select(card => (int)card.slot);
        Assert.DoesNotContain(UnknownSlot, cards);
        game.Click("barracks");
        // The assembly list must still open on a known entry, although the profile's first part
        // belongs to an unknown weapon.
        game.Click(game.OpenAssembly().scrollList.list[0]);
        game.Click(game.Menu.routing.header.back);

        Assert.Equal(Routing.States.main, game.CurrentScreen);
        Assert.DoesNotContain(OperationCode.HireMercenary, server.Clients[^1].Requests);
        Assert.DoesNotContain(game.Complaints, complaint => !complaint.StartsWith("The server's profile"));
    }

    /// <summary>Picks the next weapon after those the profile began with, and leaves it in hand.</summary>
    void EquipPatrol()
    {
        game.Click(game.OpenWeapons().list.FindById(Patrol)!);
        game.Click("equip");
        // A confirmation doesn't come up in every case, and confirming without one isn't wanted.
        if (game.Menu.routing.modal.Showed)
            game.Confirm();
    }

    /// <summary>Unknown entries lead the lists of weapons, items and parts, and an unknown mercenary holds a slot.</summary>
    static void WithUnknownEntries(PlayerData profile)
    {
        // Patrol is added before the insertion, so it moves along with the others.
        KsData.profileCreator.AddWeapon(profile, Patrol);
        profile.weapons.Insert(0, new() { uid = UnknownWeapon, durability = 1 });
        // selectedWeapon is a place in the list, so after an insertion at the front, 0 has to
        // become 1 to mean the same weapon. The none value is no place and stays as it is.
        foreach (var merc in profile.mercenaries.Where(merc => merc.selectedWeapon != PlayerData.none))
            merc.selectedWeapon++;

        // Set after the shift, so that the stranger's 0 really points to the unknown weapon and
        // isn't raised to 1.
        var stranger = profile.mercenaries[UnknownSlot];
        (stranger.uid, stranger.slotState, stranger.selectedWeapon) = (UnknownCharacter, MercSlotState.picked, 0);
        profile.consumables.Insert(0, new() { uid = UnknownWeapon, count = 1 });
        profile.parts.Insert(0, new() { weaponUid = UnknownWeapon, type = 0, count = 1 });
    }
}
