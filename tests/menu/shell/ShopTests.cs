/*
 * Tests the shop, the free box and the show of opening a box, all in an offline game. Some tests
 * buy through clicks; others call Ev_OnLootboxOpened with a drop of their own, which starts an
 * opening without a purchase. An opening runs in order: the box plays, the rows of the drop list
 * grow one after another, and then okBtn appears to accept it. Tests therefore step the game until
 * the stage they need. Layout is judged by screen areas, taken frame by frame where movement
 * matters.
 */
namespace Kestrane.Tests;

public sealed class ShopTests
{
    /// <summary>
    /// Used as the box's id and also as its place in the list that the shop shows first.
    /// </summary>
    const int Parcel = 0;

    /// <summary>
    /// Twelve rows, enough to run past the width of the list, with amounts from 1 to 12.
    /// </summary>
    static readonly List<BoxItem> ManyItems =
        [.. Enumerable.Range(1, 12).Select(count => BoxItem.CreateCurrency(CurrencyType.soft, (short)count))];

    [Fact]
    public void The_free_box_is_taken_once_and_comes_back_after_its_countdown()
    {
        using var game = TestGame.InMenu();
        var (soft, bonus, opener) = (Game.pData.soft, game.Screens.mainscreen.bonus, game.Screens.lootboxOpenerScreen);

        game.Click(bonus.take);
        game.RunUntil(() => opener.dropList.okBtn.Node.ActiveInHierarchy);
        game.Click(opener.dropList.okBtn);

        Assert.True(Game.pData.soft > soft);
        Assert.Equal($"{game.StoredProfile.soft}", game.Menu.routing.header.soft.Text);
        // Time has passed while the box was opening, so only hours and minutes are compared.
        Assert.StartsWith("07:59", bonus.timerText.Text);
        Assert.False(bonus.take.Node.ActiveSelf);

        // The countdown follows the clock, so moving the clock on by the full interval makes the
        // box due. One step lets the screen notice.
        Clock.UtcNow += TimeSpan.FromSeconds(MetaPolicy.bonusLootboxIntervalSec);
        game.Step();
        Assert.True(bonus.take.Node.ActiveInHierarchy);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Every_box_says_what_it_holds()
    {
        using var game = TestGame.InMenu();
        game.Click("shop");

        Assert.Equal(
            "Простые детали: <b>3</b>\nЖетоны новобранцев: <b>4–7</b>\nГотовое оружие (шанс 5%)",
            game.Screens.shopScreen.list[Parcel].loot.Text);
        // An empty element after the split would be a blank line in the description, for instance
        // from a part that had nothing to say.
        Assert.All(KsData.data.lootbox.dict.Values, box =>
            Assert.DoesNotContain("", BoxContents.Describe(box).Split('\n')));
    }

    [Fact]
    public void A_countdown_of_hours_keeps_time_on_a_fast_display()
    {
        using var game = TestGame.InMenu();
        var bonus = game.Screens.mainscreen.bonus;
        // At 144 frames a second, 19.5 seconds are 2808 frames, so a small error made in each
        // frame would add up to a visible one.
        game.FramesPerSecond = 144;

        bonus.SetupTimer(MetaPolicy.bonusLootboxIntervalSec);
        game.RunFor(19.5f);

        // From eight hours, 28800 - 19.5 = 28780.5 seconds are left, shown without the fraction as
        // 07:59:40.
        Assert.Equal("07:59:40", bonus.timerText.Text);
    }

    [Fact]
    public void A_box_is_bought_its_opening_skipped_and_the_purchase_survives_a_crash()
    {
        // Exactly the price of one box, so the balance is 0 after the purchase and the buy button
        // must go dead.
        using var game = TestGame.InMenu(profile => profile.soft = KsData.data.lootbox[Parcel].softCost);
        var opener = game.Screens.lootboxOpenerScreen;
        game.Click("shop");
        var card = game.Screens.shopScreen.list.Single(card => card.uid == Parcel);

        game.Click(card.openBtn);
        game.Confirm();
        game.Step();
        game.Click(opener.skip);
        game.Step(2);
        Assert.NotEmpty(opener.dropList.list);
        game.Click(opener.dropList.okBtn);

        Assert.False(opener.IsOpening || card.openBtn.Interactable);
        // Counted before the crash, while the drop is in the live profile. The restarted game must
        // load the same number, along with the balance of 0.
        var parts = Game.pData.parts.Sum(part => part.count);
        game.KillAndRestart();
        Assert.Equal((0, parts), (Game.pData.soft, Game.pData.parts.Sum(part => part.count)));
    }

    [Fact]
    public void The_tabs_sell_every_box_but_the_free_and_the_level_ones_with_a_picture_and_whole_texts()
    {
        using var game = TestGame.InMenu();
        var shop = game.Screens.shopScreen;
        var sold = new List<int>();
        game.Click("shop");

        foreach (var tab in shop.toolbar.buttons)
        {
            game.Click(tab);
            // The list holds the boxes of the open tab, so the ids are gathered tab by tab.
            sold.AddRange(shop.list.Select(card => card.uid));
            Assert.Empty(game.ClippedTexts());
        }

        // Ids from lvlStartId on are the level boxes. The free box is still among these: it isn't
        // sold, but it needs a picture.
        var ordinary = KsData.data.lootbox.dict.Keys.Where(id => id < LootboxData.lvlStartId).ToList();
        // The sold ids are sorted but not made distinct, so a box on sale in two tabs fails the
        // test as well as a missing one.
        Assert.Equal(ordinary.Except([MetaPolicy.bonusLootboxUid]), sold.Order());
        Assert.All(ordinary, id =>
        {
            var picture = shop.lootBoxIcons.GetIcon(id).GetPatch(Vector2.One, density: 1).Texture.PendingPicture;
            Assert.NotEmpty(picture!.BuildRenderers());
        });
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Every_box_opens_with_a_sound_and_lists_its_drop()
    {
        using var game = TestGame.InMenu();
        var opener = game.Screens.lootboxOpenerScreen;

        // One box for each pair of model and first kind of loot is enough to cover the different
        // openings without playing every box.
        foreach (var box in KsData.data.lootbox.dict.Values.DistinctBy(box => (box.prefab, box.loot[0].type)))
        {
            var drop = KsData.lootboxOpener.Open(box);
            opener.Ev_OnLootboxOpened(box.myId, drop);
            game.RunFor(1);
            Assert.True(opener.lootboxCtrl.IsPlaying);
            Assert.True(opener.lootboxCtrl.lootboxObj!.Require<AudioSource>().IsPlaying);

            game.RunUntil(() => opener.dropList.okBtn.Node.ActiveInHierarchy, timeout: 10);
            // One row for each item dropped, so nothing is merged or left out.
            Assert.Equal(drop.Count, opener.dropList.list.Count);
            Assert.Empty(game.ClippedTexts());
        }

        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void The_box_that_opens_is_the_box_in_the_shop_picture()
    {
        using var game = TestGame.InMenu();
        var (shop, opener) = (game.Screens.shopScreen, game.Screens.lootboxOpenerScreen);
        // This leaves out the level boxes but keeps the free one, whose picture is compared too.
        var sold = KsData.data.lootbox.dict.Values.Where(box => box.myId < LootboxData.lvlStartId);

        foreach (var box in sold)
        {
            var picture = shop.lootBoxIcons.GetIcon(box.myId).GetPatch(Vector2.One, density: 1).Texture.PendingPicture;
            var shown = CaseOf(picture!.BuildRenderers().OfType<MeshRenderer>());
            opener.Ev_OnLootboxOpened(box.myId, KsData.lootboxOpener.Open(box));
            var opened = CaseOf(opener.lootboxCtrl.lootboxObj!.AllInTree<MeshRenderer>());

            // Some pictures show only what the box holds (notes, ingots), and have no box to compare.
            if (shown is null)
                continue;
            Assert.Equal(shown.Bounds, opened!.Bounds);
            // Equal bounds alone could hide a box of another colour, so the vertex colours are
            // compared in order as well.
            Assert.Equal(shown.Vertices.Select(vertex => vertex.Color), opened.Vertices.Select(vertex => vertex.Color));
        }

        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// Returns null when nothing is named "Case". Two of them would throw, so a model may have one
    /// at most.
    /// </summary>
    static Mesh? CaseOf(IEnumerable<MeshRenderer> renderers) =>
        renderers.SingleOrDefault(renderer => renderer.Node.Name == "Case")?.Mesh;

    [Fact]
    public void No_box_nor_its_lid_flies_over_the_title_while_opening()
    {
        using var game = TestGame.InMenu();
        var opener = game.Screens.lootboxOpenerScreen;

        // Boxes that share a model move alike, so each model is played once.
        foreach (var box in KsData.data.lootbox.dict.Values.DistinctBy(LootboxCtrl.ModelOf))
        {
            opener.Ev_OnLootboxOpened(box.myId, KsData.lootboxOpener.Open(box));
            var title = opener.title.Rect.ScreenArea;
            // The area is recorded after every frame, because a lid can cross the title for a
            // moment and be clear of it at the end.
            var frames = new List<Rect>();
            while (opener.lootboxCtrl.IsPlaying)
            {
                game.Step();
                frames.Add(Shown(opener.lootboxCtrl));
            }

            Assert.DoesNotContain(frames, frame => ScreenLayout.Crosses(frame, title));
        }
    }

    /// <summary>Where the boxes around the model's parts appear on the screen, as its camera shows them.</summary>
    static Rect Shown(LootboxCtrl ctrl)
    {
        var (view, area) = (ctrl.renderCamera.View, ctrl.lootboxRenderArea.Rect.ScreenArea);
        // The three bits of the corner number choose Min or Max for X, Y and Z: corner 5, binary
        // 101, is Max.X, Min.Y, Max.Z. Each corner is projected to a pixel of the model's camera,
        // divided by the view's size into a fraction, and placed at that fraction of the render
        // area on the screen.
        var corners = ctrl.lootboxObj!.AllInTree<MeshRenderer>()
            .Select(part => part.WorldBounds(part.Mesh!))
            .SelectMany(bounds => Enumerable.Range(0, 8).Select(corner => new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z)))
            .Select(corner => view.ToScreen(corner))
            .Select(pixel => area.At(new Vector2(pixel.X, pixel.Y) / view.Size))
            .ToList();
        // The smallest and largest coordinates span all the corners. A model without meshes would
        // give no points, and Aggregate would throw.
        return new Rect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    [Fact]
    public void Escape_skips_an_opening_then_accepts_it_and_only_then_leaves_the_shop()
    {
        using var game = TestGame.InMenu();
        var opener = game.Screens.lootboxOpenerScreen;
        game.Click("shop");
        opener.Ev_OnLootboxOpened(Parcel, ManyItems);

        // Three presses, one stage each: skip to the full list, accept the drop, leave the shop.
        // None may do the work of two.
        game.Press(Key.Escape);
        game.Step(2);
        Assert.True(opener.dropList.okBtn.Node.ActiveInHierarchy);

        game.Press(Key.Escape);
        Assert.Equal((false, Routing.States.shop), (opener.IsOpening, game.CurrentScreen));

        game.Press(Key.Escape);
        Assert.Equal(Routing.States.main, game.CurrentScreen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_drop_can_be_scrolled_once_its_rows_have_grown(bool skipRows)
    {
        using var game = TestGame.InMenu();
        var list = game.Screens.lootboxOpenerScreen.dropList;
        game.Screens.lootboxOpenerScreen.Ev_OnLootboxOpened(Parcel, ManyItems);
        game.RunUntil(() => list.IsPlaying);
        var middle = list.scroll.Rect.ScreenArea.Center;

        // Both ways end with full-sized rows: a tap on the list finishes the growth at once,
        // otherwise it runs its course.
        if (skipRows)
            game.ClickAt(middle);
        else
            game.RunUntil(() => !list.IsPlaying);
        Assert.All(list.list, row => Assert.Equal(Vector3.One, row.Node.LocalScale));

        // From the start there is room to move. A drag of 200 to the left must shift the list by
        // more than 100, which leaves some slack for the distance before a drag is recognised.
        list.scroll.ScrollToStart();
        game.Drag(middle, middle - new Vector2(200, 0));
        Assert.True(list.scroll.Offset.X > 100);
    }

    [Fact]
    public void A_dropped_amount_says_of_what()
    {
        using var game = TestGame.InMenu();
        var opener = game.Screens.lootboxOpenerScreen;

        opener.Ev_OnLootboxOpened(Parcel,
        [
            BoxItem.CreateCurrency(CurrencyType.soft, 39), BoxItem.CreateCurrency(CurrencyType.hard, 5),
            BoxItem.CreateMercPart(1, 7), BoxItem.CreateMercPart(2, 3), BoxItem.CreateMercPart(3, 1),
        ]);
        game.RunUntil(() => opener.dropList.okBtn.Node.ActiveInHierarchy);

        // A card writes its text with markup and line breaks, so both are taken out before the
        // comparison.
        Assert.Equal(
            ["Деньги x39", "Золото x5", "Жетоны новобранцев x7", "Жетоны бывалых x3", "Жетоны ветеранов x1"],
            opener.dropList.list.Select(card => RichText.Strip(card.content.Text).Replace('\n', ' ')));
        Assert.Empty(game.ClippedTexts());
    }

    [Theory]
    [InlineData(1600, 900, false)]
    [InlineData(1280, 720, true)]
    public void Every_card_of_an_opening_has_one_size_and_one_baseline_whatever_it_holds(
        int width, int height, bool skipRows)
    {
        using var game = TestGame.InMenu();
        Screen.Size = new Vector2(width, height);
        var (opener, data) = (game.Screens.lootboxOpenerScreen, KsData.data);
        // The longest weapon name is the likeliest to wrap or be cut off, and so to push a card
        // out of the common size.
        var longest = data.weapon.dict.Values.MaxBy(weapon => weapon.name.Length)!;
        var graded = data.weapon.dict.Values.First(weapon => weapon.grade != WeaponGrade.Basic);
        var basic = data.weapon.dict.Values.First(weapon => weapon.grade == WeaponGrade.Basic);

        opener.Ev_OnLootboxOpened(Parcel,
        [
            BoxItem.CreateWeaponPart(longest.myId, (short)PartType.trigger),
            BoxItem.CreateWeaponPart(basic.myId, (short)PartType.sight), BoxItem.CreateMercPart(1, 7),
            BoxItem.CreateWeapon(graded.myId), BoxItem.CreateCurrency(CurrencyType.soft, 40),
            BoxItem.CreateWeapon(basic.myId), BoxItem.CreateMercPart(3, 12), BoxItem.CreateMercenary(2),
        ]);
        var list = opener.dropList;
        // Waits for at least four of the eight rows, so that a tap comes while some cards have
        // grown and others haven't.
        game.RunUntil(() => list.list.Count(row => row.Node.LocalScale.Y > 0) > 3);
        if (skipRows)
            game.ClickAt(list.scroll.Rect.ScreenArea.Center);
        game.RunUntil(() => list.okBtn.Node.ActiveInHierarchy);

        var shapes = list.list.Select(row => (Shape(row.Node), RichText.Strip(row.content.Text))).ToList();
        // Shapes are rounded to whole pixels and must all be equal. On failure the message lists
        // each shape with its card's text, which shows the odd one out.
        Assert.True(shapes.DistinctBy(shape => shape.Item1).Count() == 1, string.Join("\n", shapes));

        Assert.Empty(game.ClippedTexts());
    }

    [Fact]
    public void A_card_grows_up_from_the_line_that_the_grown_cards_stand_on()
    {
        using var game = TestGame.InMenu();
        var opener = game.Screens.lootboxOpenerScreen;
        opener.Ev_OnLootboxOpened(Parcel,
            [.. Enumerable.Range(1, 3).Select(grade => BoxItem.CreateMercPart((short)grade, 5))]);
        var list = opener.dropList;
        var growing = 0;

        // Checks each frame until the drop can be accepted, since a card that stands right at the
        // end may have been off the line while growing.
        while (!list.okBtn.Node.ActiveInHierarchy)
        {
            game.Step();
            var shown = list.list.Where(row => row.Node.LocalScale.Y > 0).ToList();
            // Counts cards caught between nothing and full size, in any frame.
            growing += shown.Count(row => row.Node.LocalScale.Y < 1);
            var baselines = shown.Select(row => MathF.Round(row.Node.Rect.ScreenArea.Min.Y)).Distinct();
            // Zero is allowed, because no card is visible in the first frames.
            Assert.True(baselines.Count() <= 1, $"Cards stand on {string.Join(", ", baselines)}");
        }

        // Without this the test would pass even if the cards appeared at full size at once and the
        // growth was never looked at.
        Assert.True(growing > 0, "No card was seen growing");
    }

    /// <summary>The card's size and the height of its lower edge, and its well's, which reads as its shape.</summary>
    static (Vector2, float, Vector2, float) Shape(Node card)
    {
        // The well is the card's first child, so the order of the children in the card matters
        // here.
        var (area, well) = (card.Rect.ScreenArea, card.Children[0].Rect.ScreenArea);
        return (Vector2.Round(area.Size), MathF.Round(area.Min.Y), Vector2.Round(well.Size), MathF.Round(well.Min.Y));
    }

    [Fact]
    public void An_empty_drop_can_be_accepted_as_soon_as_the_box_is_open()
    {
        using var game = TestGame.InMenu();
        var opener = game.Screens.lootboxOpenerScreen;

        opener.Ev_OnLootboxOpened(Parcel, []);
        // With no rows to grow, the splash marks the moment the box is open, and the button has to
        // work from then on.
        game.RunUntil(() => opener.splash.ActiveSelf);
        game.Click(opener.dropList.okBtn);

        Assert.False(opener.IsOpening);
    }
}
