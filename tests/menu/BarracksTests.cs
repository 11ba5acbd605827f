/*
 * Plays the barracks from the player's side: slots, hiring, ranks, talents and healing. Each test
 * shapes a profile before the menu opens, clicks through the screens, then checks the controls
 * shown or the stored profile. Restarting the game in between proves that a step was saved and not
 * merely displayed. Prices come from the policy in KsData.meta or from the character data where a
 * test adds them up.
 */
namespace Kestrane.Tests;

public class BarracksTests
{
    const byte Specialist = 3;
    const byte Sergeant = 9;
    /// <summary>
    /// Slots count from zero. The specialist's id is also 3, but the two numbers are unrelated.
    /// </summary>
    const byte FourthSlot = 3;

    static MetaPolicy Meta => KsData.meta;

    [Fact]
    public void A_recruit_is_housed_hired_selected_and_promoted_and_each_step_is_paid_once()
    {
        const int Soft = 1000;
        const short Parts = 100;
        using var game = TestGame.InMenu(profile =>
            (profile.soft, profile.mercParts[1], profile.buildLvl[(int)BuildingType.commandCenter]) = (Soft, Parts, 1));

        game.Click("baza");
        game.Click("Казарма");
        game.Agree("upgrade");
        // The game stays closed for exactly the building time, so the upgrade must finish while
        // nobody is playing.
        game.KillAndRestart(closedFor: TimeSpan.FromSeconds(Meta.UpgradeBuildTime(BuildingType.barracks, 0)));

        game.Click("barracks");
        game.Agree("buySlot");
        game.Click("hire");
        game.Click(Candidate(game, Specialist));
        game.Request("confirmHire");
        game.Click("mercenary", index: FourthSlot);
        game.Request("mercDetails");
        Assert.True(game.Shows("Специалист"));
        game.Agree("raiseRank");
        Assert.Equal(3, Talents(game).Count(talent => talent.Learned));
        // Everything checked below has passed through a restart, so a change held only in memory
        // would be lost.
        game.KillAndRestart();

        var (profile, recruit) = (Game.pData, Game.pData.SelectedMercenary());
        Assert.Equal(1, profile.BuildLvl(BuildingType.barracks));
        Assert.Equal((FourthSlot, Specialist, 2), (recruit.slot, recruit.uid, recruit.rank));
        var softSpent = Meta.UpgradeBuildCost(BuildingType.barracks, 0) + Meta.MercSlotCost(FourthSlot);
        // Hiring and the step from rank 1 to 2 draw on the same parts. The exact remainder shows
        // that neither was charged twice.
        var partsSpent = KsData.data.character[Specialist].partsToHire + Meta.PartsForRank(1);
        Assert.Equal((Soft - softSpent, Parts - partsSpent), (profile.soft, profile.mercParts[1]));
    }

    [Theory]
    [InlineData(0, 1000, "нет мест")]
    [InlineData(1, 45, "Не хватает 15")]
    public void A_slot_that_cannot_be_had_says_why(byte barracksLvl, int soft, string reason)
    {
        using var game = TestGame.InMenu(profile =>
            (profile.soft, profile.buildLvl[(int)BuildingType.barracks]) = (soft, barracksLvl));

        game.Click("barracks");
        game.Click("buySlot");
        Assert.True(game.Shows(reason));
        game.Confirm();

        Assert.Equal(MercSlotState.closed, game.StoredProfile.mercenaries[FourthSlot].slotState);
    }

    [Fact]
    public void Exclusives_follow_the_open_slots_and_take_no_room()
    {
        using var game = TestGame.InMenu(profile =>
        {
            (profile.soft, profile.buildLvl[(int)BuildingType.barracks]) = (1000, 1);
            var sergeant =
                KsData.profileCreator.CreateMercenary(Sergeant, PlayerData.normalMercCount, MercSlotState.picked);
            profile.mercenaries.Add(sergeant);
            // The mercenary was put into the profile by hand, so his weapon has to be added and
            // selected by hand too.
            KsData.profileCreator.AddAndSelectWeaponAfterAddingMercenary(profile, sergeant);
        });

        game.Click("barracks");
        game.Agree("buySlot");

        // Slots 0 to 2 hold mercenaries, and slot 8 is the sergeant's. Slot 3 has been bought but
        // is empty, and 4 comes next, so the sergeant has not used up the purchase.
        Assert.Equal([0, 1, 2, 8, 3, 4], Cards(game).Select(card => (int)card.slot));
    }

    [Fact]
    public void The_hire_window_offers_only_what_can_be_had()
    {
        // One part short of the price is the closest case in which hiring must stay disabled.
        using var game = InHireWindow(parts: (short)(KsData.data.character[Specialist].partsToHire - 1));
        var window = game.Screens.barracksScreen.hireWindow;
        Assert.Equal([0, 2, 3, 4, 1, 5, 6, 7, 8, 9, 10], window.list.GetList().Select(item => item.id));
        // Before a candidate is chosen, neither way of getting one is offered.
        Assert.False(game.Shows("confirmHire") || game.Shows("toShop"));

        game.Click(Candidate(game, Specialist));
        Assert.False(window.hireBtn.Interactable);

        game.Click(Candidate(game, Sergeant));
        game.Click("toShop");
        Assert.True(game.Shows("Контракт: Сержант"));
    }

    [Fact]
    public void Every_character_and_talent_has_its_picture_and_text()
    {
        using var game = InHireWindow();
        var window = game.Screens.barracksScreen.hireWindow;
        foreach (var character in KsData.data.character.dict.Values)
        {
            game.Click(Candidate(game, character.myId));
            Assert.NotEmpty(window.desc.Text);
            Assert.Same(Assets.Catalogs.Characters.GetIcon(character.myId), window.mercIcon.Sprite);
            // The talents are gathered again for each character, after the click that changes
            // them.
            foreach (var talent in Talents(game))
            {
                game.Click(talent);
                Assert.NotEmpty(talent.label.Text);
                Assert.NotEmpty(window.abilities.desc.text.Text);
                // The passive icon must not stand where a talent's own picture belongs.
                Assert.NotSame(window.abilities.icons.passive, talent.icon.Sprite);
                // Checked inside the loop, because each click puts another description on the
                // screen.
                Assert.Empty(game.ClippedTexts());
            }
        }

        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Only_a_talent_within_the_rank_can_be_learned()
    {
        using var game = TestGame.InMenu(profile => profile.SelectedMercenary().rank = 4);
        game.Click("details");

        // The class's own slot comes first, so an entry's place is its rank.
        game.Click("Talent", index: 5);
        Assert.False(game.Shows("learn"));
        // A second click on the same talent closes its description.
        game.Click("Talent", index: 5);
        Assert.False(game.Shows("Description"));
        game.Click("Talent", index: 4);
        game.Request("learn");

        Assert.False(game.Shows("learn"));
        // The stored tree leaves out the class's slot, so the talent at place 4 is entry 3 here.
        // The entry for rank 5 stays 0.
        Assert.Equal([1, 1, 1, 1, 0], game.StoredProfile.SelectedMercenary().learnedTree[..5]);
    }

    /// <summary>
    /// Rank 3 needs exactly 15 parts, so 14 is just too few. At the top rank no number of parts
    /// helps.
    /// </summary>
    [Theory]
    [InlineData(3, 15, true)]
    [InlineData(3, 14, false)]
    [InlineData(MetaPolicy.maxRank, 999, false)]
    public void A_rank_needs_its_parts_and_has_a_top(short rank, short parts, bool offered)
    {
        using var game = TestGame.InMenu(profile =>
            (profile.SelectedMercenary().rank, profile.mercParts[1]) = (rank, parts));

        game.Click("details");

        Assert.Equal(offered, game.Screens.characterDetailsScreen.raiseRank.Interactable);
    }

    [Fact]
    public void A_wounded_mercenary_is_healed_from_his_card()
    {
        using var game = TestGame.InMenu();
        var (profile, recovery) = (game.StoredProfile, Game.procManager.Rules.Recovery(1, MercState.injured));
        profile.mercenaries[1].state = MercState.injured;
        // The wound and its recovery process are saved together, and the restart loads both.
        OfflineStore.Save(profile, [recovery]);
        game.KillAndRestart();

        game.Click("barracks");
        game.Click("heal");
        // Escape leaves the healing window without using a medkit; the final count would show two
        // if it had.
        game.Press(Key.Escape);
        game.Click("heal");
        game.Agree("useMedkit");

        Assert.False(game.Shows("heal"));
        Assert.Equal(profile.medkits - 1, game.StoredProfile.medkits);
    }

    [Fact]
    public void A_second_click_on_a_card_sends_the_choice_and_leaves()
    {
        using var game = TestGame.InMenu();
        game.Click("barracks");

        game.Click("mercenary", index: 2);
        // The first click only marks the card, so the stored choice is still the old one.
        Assert.Equal(0, game.StoredProfile.selectedMercenary);
        game.Request("mercenary", index: 2);

        Assert.Equal((Routing.States.main, 2), (game.CurrentScreen, game.StoredProfile.selectedMercenary));
    }

    /// <summary>
    /// Opens the hire window with the fourth slot already bought, which skips the building and
    /// buying steps. By default there are no parts, so tests that only look around need not set
    /// any.
    /// </summary>
    static TestGame InHireWindow(short parts = 0)
    {
        var game = TestGame.InMenu(profile =>
            (profile.mercenaries[FourthSlot].slotState, profile.mercParts[1]) = (MercSlotState.purchased, parts));
        game.Click("barracks");
        game.Click("hire");
        return game;
    }

    /// <summary>
    /// Single fails the test if the character is missing from the list or appears twice.
    /// </summary>
    static HireMercItem Candidate(TestGame game, byte uid) =>
        game.Screens.barracksScreen.hireWindow.list.GetList().Single(item => item.id == uid);

    static List<CharacterSlot> Cards(TestGame game) => game.Screens.barracksScreen.Node.AllInTree<CharacterSlot>();

    /// <summary>
    /// Items that are not running are left out, so indexes and counts cover only the talents in
    /// use.
    /// </summary>
    static List<TreeItem> Talents(TestGame game) =>
        game.Menu.Node.AllInTree<TreeItem>().FindAll(item => item.IsRunning);
}
