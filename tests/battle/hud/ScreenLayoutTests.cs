/*
 * Checks on live screens that plates, popups, shot odds, arrows, messages and panels do not cover
 * one another. A typical test starts a battle, shifts figures so that their plates or markers fall
 * on chosen points of the screen, lets frames pass so the layout can react, and then compares
 * screen areas or asks the game what is drawn over a node. Collect gathers the visible graphics of
 * a node tree, Overhanging adds the figure each belongs to, and AssertApart looks for pairs that
 * cross. Screen Y grows upwards, so an area's Min.Y is its lower edge.
 */
namespace Kestrane.Tests;

/// <summary>Pieces of the interface that must not lie on one another.</summary>
public sealed class ScreenLayoutTests
{
    [Fact]
    public void The_frame_rate_covers_nothing_in_the_menu_or_in_a_battle()
    {
        // The block ends the menu's game before the battle's is made; Scenes and Screen are
        // reached statically, so two live games would share them.
        using (var menu = TestGame.InMenu())
        {
            menu.Click("options");
            ShowFrameRate(menu);
            Assert.Empty(menu.DrawnOver(FrameRate()));
        }

        using var battle = TestGame.InBattle().AcceptStart();
        battle.Click(battle.Ui.optionsBtn.Node);
        ShowFrameRate(battle);
        Assert.Empty(battle.DrawnOver(FrameRate()));
    }

    [Fact]
    public void What_hangs_over_one_figure_never_covers_what_hangs_over_another()
    {
        using var game = TestGame.InBattle().AcceptStart();
        // Indexes 0 to 3 are used below, so the battle needs at least four figures besides the
        // player's own.
        var (me, others) = (game.Turn.my, game.Figures.Where(figure => figure != game.Turn.my).Take(4).ToList());
        foreach (var (figure, place) in others.Select((figure, i) => (figure, i)))
        {
            // Packs the four in a zigzag around the player's figure: places 0 to 3 get x offsets
            // of -0.5, -0.2, 0.1 and 0.4, and every second one stands 0.4 further along z.
            figure.Node.Position = me.Node.Position + new Vector3(0.3f * place - 0.5f, 0, 0.4f * (place % 2));
            figure.body.SetVisible(true);
        }

        var enemies = others.Where(figure => figure.IsEnemy).ToList();
        enemies.ForEach(enemy => game.Turn.ShowShotInfo(enemy.id, AbilityId.shot));
        game.Ui.popup.Damage(15, others[0], Owner.Type.enemy);
        game.Ui.popup.Damage(11, others[1], Owner.Type.me);
        game.Ui.popup.Miss(others[2]);
        game.RunFor(0.3f);
        AssertApart(game);

        // The fourth figure has had no popup so far, so its death brings something new over the
        // crowd.
        var corpse = others[3];
        corpse.pers.stats.behavior.secondWind = false;
        corpse.ReceiveDamage(new AppliedDamage((short)corpse.pers.stats.hp.value, lethal: true), me, DamageType.shot);
        game.RunFor(0.5f);
        AssertApart(game);
    }

    [Fact]
    public void A_figure_s_own_popups_never_cover_its_plate_or_odds()
    {
        using var game = TestGame.InBattle().AcceptStart();
        var enemy = game.Figures.First(figure => figure.IsEnemy);
        enemy.Node.Position = game.Turn.my.Node.Position + new Vector3(0, 0, 3);
        enemy.body.SetVisible(true);
        game.Turn.ShowShotInfo(enemy.id, AbilityId.shot);
        game.Ui.popup.Damage(21, enemy, Owner.Type.me);
        // A short wait between the two popups, so the second appears while the first is still
        // fresh.
        game.RunFor(0.1f);
        game.Ui.popup.Miss(enemy);

        var labels = new[] { enemy.gui.playerName.Node, enemy.gui.hpBar, enemy.gui.shotInfo.Node };
        // Ten looks a tenth of a second apart follow the popups as they move. They are looked up
        // anew each time, as some may have gone by then.
        for (var moment = 0; moment < 10; moment++)
        {
            game.RunFor(0.1f);
            var popups = Scenes.FindAll<Popup>().Where(popup => popup.Over == enemy).Select(popup => popup.Node).ToList();
            // Only what belongs to this figure's own popups counts; other things drawn over the
            // labels are left to other tests.
            var covered = labels.SelectMany(label => game.DrawnOver(label)).Where(node => popups.Any(node.IsWithin));
            Assert.Empty(covered);
        }
    }

    [Fact]
    public void Two_wounds_close_together_are_read_apart_over_one_figure()
    {
        const byte Rifleman = 2;
        const byte Hunter = 8;
        using var arena = new Arena(
            30, new Fighter(Hunter, Team.A, 0, 0, Talented: true), new Fighter(Hunter, Team.A, 0, 2, Talented: true),
            new Fighter(Rifleman, Team.B, 3, 1)).MakeAllTough();
        // Counts the checks made with more than one number showing. Without it the test would also
        // pass if the numbers never met.
        var together = 0;

        // Three shots from two fighters, all at fighter 2, the one whose popups are gathered
        // below.
        arena.Plan(0, new Order(AbilityId.pistolShot, 2), new Order(AbilityId.anatomicShot, 2));
        arena.Plan(1, new Order(AbilityId.anatomicShot, 2)).Play(() =>
        {
            var popups = Scenes.FindAll<Popup>().Where(popup => popup.Over == arena[2]).ToList();
            together += popups.Count > 1 ? 1 : 0;
            AssertApart(popups);
        });

        Assert.True(together > 0, "No two numbers were shown at once");
    }

    [Fact]
    public void The_odds_over_an_enemy_in_a_corner_are_not_hidden_under_the_list_of_enemies()
    {
        using var game = TestGame.InBattle().AcceptStart();
        var enemy = game.Figures.First(figure => figure.IsEnemy);
        var list = game.Ui.enemiesInfo.Node.Rect.ScreenArea;
        // Ten pixels below the lower edge of the list, where odds hanging over the plate would
        // reach up under it.
        var under = Camera.Main!.ScreenToWorld(new Vector2(list.Center.X, list.Min.Y - 10), depth: 20);
        // Adding the gap between the wanted point and the bar's present point lands the bar on the
        // wanted one, wherever the figure stood before.
        enemy.Node.Position += under - enemy.body.HpBarPos with { Y = enemy.body.HpBarPos.Y };
        enemy.body.SetVisible(true);

        game.Turn.ShowShotInfo(enemy.id, AbilityId.shot);
        game.RunFor(0.3f);

        Assert.DoesNotContain(game.DrawnOver(enemy.gui.shotInfo.Node), node => node.IsWithin(game.Ui.enemiesInfo.Node));
    }

    [Fact]
    public void A_plate_is_not_hidden_under_the_key_to_the_shot_field()
    {
        using var game = TestGame.InBattle().AcceptStart();
        game.Click(game.ButtonOf(AbilityId.shot));
        var key = ShotFieldKey(game);
        // A key that was not shown could hide nothing, and the checks below would pass without
        // proving anything.
        Assert.True(key.ActiveInHierarchy, "Planning a shot showed no key to its field");

        var enemy = game.Figures.First(figure => figure.IsEnemy);
        var area = key.Rect.ScreenArea;
        // Shares of the key's area: its middle, then near its upper left and its lower right
        // corner.
        foreach (var share in new Vector2[] { new(0.5f, 0.5f), new(0.1f, 0.9f), new(0.9f, 0.1f) })
        {
            var at = Camera.Main!.ScreenToWorld(area.At(share), depth: 20);
            enemy.Node.Position += at - enemy.body.HpBarPos with { Y = enemy.body.HpBarPos.Y };
            enemy.body.SetVisible(true);
            game.RunFor(0.3f);
            foreach (var part in new[] { enemy.gui.playerName.Node, enemy.gui.hpBar })
                Assert.DoesNotContain(game.DrawnOver(part), node => node.IsWithin(key));
        }
    }

    [Fact]
    public void Nothing_over_a_figure_near_the_panels_slides_under_them_in_any_frame()
    {
        using var game = TestGame.InBattle().AcceptStart();
        game.Click(game.Ui.optionsBtn.Node);
        ShowFrameRate(game);
        var panels = Panels(game);
        // These areas are measured once and serve only to pick places for the figures; the checks
        // below measure the panels afresh in each frame.
        var (list, tools, fps) = (Area(game.Ui.enemiesInfo.Node), Area(game.Ui.birdsModeBtn.Node), Area(FrameRate()));
        var bar = Area(game.Ui.ability.holder.Node);
        var figures = game.Figures.Take(5).ToList();

        // Beside and under the list of enemies, under the round buttons and the frame rate, at the top edge, and
        // over the abilities and the plan at the bottom edge.
        Func<Random, Vector2>[] near =
        [
            random => new(list.Min.X - random.Next(0, 90), list.Max.Y - random.Next(0, (int)list.Height)),
            random => new(list.Min.X + random.Next(0, (int)list.Width), list.Min.Y - random.Next(0, 40)),
            random => new(tools.Center.X + random.Next(-120, 60), tools.Min.Y - random.Next(-10, 30)),
            random => new(fps.Center.X + random.Next(-60, 60), fps.Min.Y - random.Next(-10, 30)),
            random => new(random.Next(0, (int)Screen.Width), Screen.Height - random.Next(0, 20)),
            random => new(bar.Min.X + random.Next(-(int)bar.Width / 2, (int)bar.Width * 3 / 2), random.Next(0, 90)),
        ];
        // The fixed seed repeats the same draws on every run, so the layout and frame named in a
        // failure can be found again. One more draw anywhere in the loop shifts all later layouts.
        var (random, still) = (new Random(19), 0);
        for (var layout = 0; layout < 12; layout++)
        {
            foreach (var figure in figures)
            {
                // The first draw picks one of the six regions, and the region then draws its own
                // point.
                var at = Camera.Main!.ScreenToWorld(near[random.Next(near.Length)](random), depth: 20);
                figure.Node.Position += at - figure.body.HpBarPos with { Y = figure.body.HpBarPos.Y };
                figure.body.SetVisible(true);
            }

            // A figure put somewhere at once has its plate follow within a frame; one that walks never jumps so.
            game.Step();
            foreach (var figure in figures)
            {
                if (figure.IsEnemy)
                    game.Turn.ShowShotInfo(figure.id, AbilityId.shot);
                game.Ui.popup.Damage(random.Next(1, 30), figure, Owner.Type.enemy);
            }

            // Each frame is checked, not just the last, since a plate could slip under a panel and
            // come out again in between.
            for (var frame = 0; frame < 25; frame++)
            {
                game.Step();
                // The query is deferred: it runs once for Any and once more for the message, both
                // before the next step, so they see the same frame.
                var under = from part in Overhanging(game)
                            from panel in panels
                            where panel.ActiveInHierarchy && ScreenLayout.Crosses(Area(part.Part), Area(panel))
                            select $"layout {layout}, frame {frame}: {part.Owner.name}'s {part.Part} under {panel}";
                Assert.True(!under.Any(), string.Join("\n", under));
            }

            // Once the numbers have gone, plates over figures that stand still stand still too.
            game.RunFor(3);
            var (stood, shown) = (Pins(figures), Plates(game));
            for (var frame = 0; frame < 20; frame++)
            {
                game.Step();
                var (stands, plates) = (Pins(figures), Plates(game));
                // Plates are compared only between two neighbouring frames in which no figure
                // moved on the screen at all; a frame with movement just becomes the new
                // reference.
                if (stands.SequenceEqual(stood))
                {
                    // Only the lower left corners are compared, to the half pixel: X values of
                    // 100.3 and 100.6 both become 100.5 and count as the same.
                    Assert.Equal(shown.Select(Near), plates.Select(Near));
                    still++;
                }

                (stood, shown) = (stands, plates);
            }
        }

        // Guards against a run in which the figures moved in every frame and no plates were ever
        // compared.
        Assert.True(still > 0, "No figure ever stood still");
    }

    [Theory]
    [InlineData("under the timer", 0, 0)]
    [InlineData("at the left edge", 0, 0.5f)]
    [InlineData("at the right edge", 1, 0.5f)]
    [InlineData("at the top edge", 0.6f, 1)]
    public void A_plate_is_read_whole_wherever_its_figure_stands(string where, float x, float y)
    {
        using var game = TestGame.InBattle().AcceptStart();
        var enemy = game.Figures.First(figure => figure.IsEnemy);
        var timer = game.Ui.timeGO.Rect.ScreenArea;
        // For the edges, x and y are shares of the screen: 0.6 and 1 on a 1280 by 720 screen give
        // the point (768, 720). The timer case ignores them and takes the timer's own centre.
        var point = where == "under the timer" ? timer.Center : new Vector2(x, y) * Screen.Size;
        var at = Camera.Main!.ScreenToWorld(point, depth: 20);
        enemy.Node.Position += at - enemy.body.HpBarPos with { Y = enemy.body.HpBarPos.Y };
        enemy.body.SetVisible(true);
        game.RunFor(0.3f);

        var panels = new[] { game.Ui.timeGO, game.Ui.enemiesInfo.Node, game.Ui.alliesInfo.Node };
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var part in new[] { enemy.gui.playerName.Node, enemy.gui.hpBar })
        {
            // The overlap with the screen equals the part itself only if nothing is cut off. At
            // the edges the plate therefore has to stand further in than its figure's own point.
            Assert.Equal(part.Rect.ScreenArea, part.Rect.ScreenArea.Intersect(screen));
            Assert.DoesNotContain(game.DrawnOver(part), node => panels.Any(node.IsWithin));
        }
    }

    [Fact]
    public void An_arrow_at_the_top_edge_covers_no_name()
    {
        using var game = TestGame.InBattle().AcceptStart();
        var (me, enemy) = (game.Turn.my, game.Figures.First(figure => figure.IsEnemy));
        // 300 pixels above the top edge, so the enemy is out of sight and an arrow has to point to
        // him.
        var beyond = Camera.Main!.ScreenToWorld(new Vector2(0.55f * Screen.Width, Screen.Height + 300), depth: 20);
        enemy.Node.Position += beyond - enemy.MarkerPos with { Y = enemy.MarkerPos.Y };
        game.Ui.marker.EnemyIsLighted(enemy);
        game.RunFor(0.1f);
        var arrow = game.Ui.marker.images[0];
        Assert.True(arrow.Enabled);

        // The player's own figure is now placed with its bar 12 pixels below the arrow, where its
        // name would run into the arrow if neither gave way.
        var under = Camera.Main.ScreenToWorld(arrow.Rect.ScreenPosition - new Vector2(0, 12), depth: 20);
        me.Node.Position += under - me.body.HpBarPos with { Y = me.body.HpBarPos.Y };
        game.RunFor(0.3f);

        Assert.DoesNotContain(arrow.Node, game.DrawnOver(me.gui.playerName.Node));
    }

    [Fact]
    public void The_battle_number_stands_whole_on_the_screen()
    {
        using var game = TestGame.InBattle().AcceptStart();
        var number = game.Ui.logId.Node;
        Assert.True(number.ActiveInHierarchy);

        // Pressed against the edge, a small text reads as cut off even when all of it is there.
        var screen = new Rect(new Vector2(Theme.Tight), Screen.Size - new Vector2(Theme.Tight));
        foreach (var text in new[] { number, number.Children[0] })
        {
            var area = text.Rect.ScreenArea;
            // A label squeezed below the height its text needs could lie wholly on the screen and
            // still be cut, so the height is checked as well as the place.
            Assert.True(area.Height >= text.Get<Label>()!.PreferredHeight - 1, $"{text}: {area}");
            Assert.Equal(area, area.Intersect(screen));
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Arrows_to_enemies_beyond_the_top_edge_keep_apart_and_out_of_the_panels(int width, int height)
    {
        using var game = TestGame.InBattle().AcceptStart();
        // The size changes after the battle has started, so the HUD has to adapt while running.
        // The areas below are read only after ShowFrameRate, which lets a second pass.
        Screen.Size = new Vector2(width, height);
        game.Click(game.Ui.optionsBtn.Node);
        ShowFrameRate(game);
        var (fps, list) = (Area(FrameRate()), Area(game.Ui.enemiesInfo.Node));

        // Three close together over the frame rate, one over the corner of the list of enemies.
        float[] over = [fps.Center.X, fps.Center.X + 6, fps.Center.X - 10, list.Min.X + 12];
        var enemies = game.Figures.Where(figure => figure.IsEnemy).Take(over.Length).ToList();
        // Zip stops at the shorter list, so with too few enemies the crowded case would quietly go
        // untested.
        Assert.Equal(over.Length, enemies.Count);
        foreach (var (enemy, x) in enemies.Zip(over))
        {
            BeyondTheTop(enemy, x);
            game.Ui.marker.EnemyIsLighted(enemy);
        }

        game.RunFor(0.2f);

        var arrows = game.Ui.marker.images.Where(arrow => arrow.Enabled && arrow.Node.ActiveInHierarchy)
            .Select(arrow => arrow.Node).ToList();
        // One arrow for each enemy: had any been dropped to avoid a clash, the check below would
        // pass too easily.
        Assert.Equal(enemies.Count, arrows.Count);
        // Each arrow is held against the other arrows and the panels. Two arrows that meet are
        // reported twice, once from either side.
        var meeting = from one in arrows
                      from other in arrows.Concat(Panels(game))
                      where one != other && other.ActiveInHierarchy && ScreenLayout.Crosses(Area(one), Area(other))
                      select $"{Area(one)} and {other}: {Area(other)}";
        Assert.True(!meeting.Any(), string.Join("\n", meeting));
    }

    [Fact]
    public void Words_of_a_refused_tap_just_under_a_plate_leave_the_plate_clear()
    {
        using var game = TestGame.InBattle().AcceptStart();
        var enemy = game.Figures.First(figure => figure.IsEnemy);
        // Off the middle, at (840, 480) on a 1280 by 720 screen.
        var at = Camera.Main!.ScreenToWorld(Screen.Size / 2 + new Vector2(200, 120), depth: 20);
        enemy.Node.Position += at - enemy.body.HpBarPos with { Y = enemy.body.HpBarPos.Y };
        enemy.body.SetVisible(true);
        game.Turn.ShowShotInfo(enemy.id, AbilityId.shot);
        game.RunFor(0.3f);
        var name = Area(enemy.gui.playerName.Node);

        // Distances in pixels below the lower edge of the name as it stood before any words were
        // shown.
        foreach (var under in new[] { 10f, 30f, 50f })
        {
            // The pointer is moved before the refusal is told, because the words appear by it.
            game.MoveMouse(new Vector2(name.Center.X, name.Min.Y - under));
            game.Ui.tapRefusal.Tell("AIM_TOO_FAR");
            game.RunFor(0.2f);

            var refusal = game.Ui.tapRefusal.Node;
            Assert.True(refusal.ActiveInHierarchy);
            var plate = new[] { enemy.gui.playerName.Node, enemy.gui.hpBar, enemy.gui.shotInfo.Node };
            Assert.DoesNotContain(plate, part => ScreenLayout.Crosses(Area(part), Area(refusal)));
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Words_of_a_refused_tap_beside_a_panel_keep_out_of_it_and_where_there_is_room_at_the_tap_s_height(
        int width, int height)
    {
        using var game = TestGame.InBattle().AcceptStart();
        Screen.Size = new Vector2(width, height);
        game.RunFor(0.2f);
        var refusal = game.Ui.tapRefusal;
        var (enemies, allies) = (Area(game.Ui.enemiesInfo.Node), Area(game.Ui.alliesInfo.Node));

        // Low beside the enemies, under the buttons left of the list's top; the timer stands just right of the
        // allies, too close for the words to fit between.
        foreach (var (at, roomBeside) in new[]
                 {
                     (new Vector2(enemies.Min.X - 20, enemies.Min.Y + 20), true),
                     (new Vector2(allies.Max.X + 20, allies.Center.Y), false),
                 })
        {
            game.MoveMouse(at);
            refusal.Tell("AIM_TOO_FAR");
            // Measured before any frame has passed, so this is where the words were first put.
            // Where there is room beside the panel, they may later move sideways but stay within
            // half a pixel of this height.
            var put = Area(refusal.Node);
            game.RunFor(0.2f);

            var words = Area(refusal.Node);
            var crossed = Panels(game).Where(node => node.ActiveInHierarchy && ScreenLayout.Crosses(Area(node), words));
            var named = crossed.Select(node => $"{node} {Area(node)}");
            Assert.True(!crossed.Any(), $"{words} on {string.Join(", ", named)}");
            if (roomBeside)
                Assert.Equal(put.Center.Y, words.Center.Y, 0.5f);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Words_of_a_refused_tap_at_the_top_edge_keep_out_from_under_an_arrow(int width, int height)
    {
        using var game = TestGame.InBattle().AcceptStart();
        Screen.Size = new Vector2(width, height);
        var enemy = game.Figures.First(figure => figure.IsEnemy);
        BeyondTheTop(enemy, Screen.Width / 2);
        game.Ui.marker.EnemyIsLighted(enemy);
        game.RunFor(0.2f);
        // Single also asserts that exactly one arrow is showing.
        var arrow = game.Ui.marker.images.Single(image => image.Enabled && image.Node.ActiveInHierarchy).Node;

        // The pointer goes on the arrow's centre, then 12 and 24 pixels below it, with the arrow's
        // area read again each time in case it has moved.
        foreach (var below in new[] { 0f, 12f, 24f })
        {
            game.MoveMouse(new Vector2(Area(arrow).Center.X, Area(arrow).Center.Y - below));
            game.Ui.tapRefusal.Tell("AIM_TOO_FAR");
            game.RunFor(0.2f);

            var words = Area(game.Ui.tapRefusal.Node);
            Assert.False(ScreenLayout.Crosses(Area(arrow), words), $"{words} under the arrow at {Area(arrow)}");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_turn_s_number_keeps_off_a_plate_and_comes_back_to_its_place_next_turn(int width, int height)
    {
        using var game = TestGame.InBattle().AcceptStart();
        Screen.Size = new Vector2(width, height);
        var (banner, enemy) = (game.Ui.label, game.Figures.First(figure => figure.IsEnemy));
        game.Ui.label.ShowNewTurn(3);
        game.RunFor(0.3f);
        // The banner's usual place, taken before the enemy is brought near it. The offsets below
        // and the last check are all measured from it.
        var home = Area(banner.Node);
        enemy.body.SetVisible(true);
        // The shield and the odds make the plate larger, so the banner has more to keep off than a
        // name and a bar.
        enemy.gui.ShowShield();
        game.Turn.ShowShotInfo(enemy.id, AbilityId.shot);

        // The name just over the words, on them, and just under them, as an enemy near the top edge stands.
        foreach (var (across, up) in new[] { (0f, 20f), (-60f, 0f), (40f, -16f) })
        {
            PlateAt(enemy, new Vector2(home.Center.X + across, home.Center.Y + up));
            banner.ShowNewTurn(7);
            game.RunFor(0.3f);

            Assert.True(banner.Node.ActiveInHierarchy);
            var plate = new List<(Hollow, Node Part)>();
            Collect(enemy, enemy.gui.Node, plate);
            // Makes sure the shield was really drawn and gathered; otherwise the next check would
            // leave it out unnoticed.
            Assert.Contains(plate, part => part.Part.IsWithin(enemy.gui.shieldBg));
            Assert.DoesNotContain(plate, part => ScreenLayout.Crosses(Area(part.Part), Area(banner.Node)));
        }

        // He walks off during the turn's playback, and the next turn is told where the turns always are.
        PlateAt(enemy, Screen.Size / 2);
        game.RunFor(0.3f);
        banner.ShowNewTurn(8);
        game.RunFor(0.3f);
        Assert.Equal(home, Area(banner.Node));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_battle_number_keeps_clear_of_the_end_of_the_turn_and_the_panels(int width, int height)
    {
        using var game = TestGame.InBattle().AcceptStart();
        Screen.Size = new Vector2(width, height);
        game.RunFor(0.2f);
        var number = game.Ui.logId.Node;
        Assert.True(number.ActiveInHierarchy);

        // A small text pressed against a button reads as part of it.
        var apart = Theme.Tight * Canvas.PixelsPerUnit;
        Node[] panels =
        [
            game.Ui.endTurnBg.Node, game.Ui.turnControl, game.Ui.ability.holder.Node, game.Ui.actionPoints.Node,
            game.Ui.playerView.Node,
        ];
        // Only the panel is grown, so the gap is counted once. The number's first child is a text
        // of its own and is checked too.
        var touching = from text in new[] { number, number.Children[0] }
                       from panel in panels
                       where panel.ActiveInHierarchy && Area(panel).Grow(apart).Overlaps(Area(text))
                       select $"{text.Get<Label>()!.Text} {Area(text)} and {panel} {Area(panel)}";
        Assert.True(!touching.Any(), string.Join("\n", touching));
    }

    /// <summary>Puts the enemy where the middle of his name stands on that point of the screen.</summary>
    static void PlateAt(Hollow enemy, Vector2 point)
    {
        var at = Camera.Main!.ScreenToWorld(point, depth: 20);
        // The bar's point is read afresh on each call, so repeated calls do not add up.
        enemy.Node.Position += at - enemy.body.HpBarPos with { Y = enemy.body.HpBarPos.Y };
    }

    /// <summary>Puts the enemy beyond the top edge, where his arrow is to stand over that point of the edge.</summary>
    static void BeyondTheTop(Hollow enemy, float x)
    {
        var centre = Screen.Size / 2;
        // Goes half as far again along the line from the centre through the point on the edge, so
        // that line still crosses the edge at x. On a 1280 by 720 screen, x = 940 gives (1090,
        // 900), 180 pixels above the edge.
        var beyond = centre + (new Vector2(x, Screen.Height) - centre) * 1.5f;
        var at = Camera.Main!.ScreenToWorld(beyond, depth: 20);
        // The marker's point is used here, not the bar's, since this places a figure for its arrow
        // and not for its plate.
        enemy.Node.Position += at - enemy.MarkerPos with { Y = enemy.MarkerPos.Y };
    }

    /// <summary>The HUD's panels that nothing that follows the battle may hide under or lie on.</summary>
    static Node[] Panels(TestGame game)
    {
        // The buttons under the list's parent are gathered by search, so a button added there is
        // covered without a change here. Hidden panels are returned as well, so callers have to
        // check ActiveInHierarchy.
        var top = game.Ui.enemiesInfo.Node.Parent!;
        return
        [
            game.Ui.enemiesInfo.Node, game.Ui.alliesInfo.Node, game.Ui.timeGO, game.Ui.optionsBtn.Node, FrameRate(),
            game.Ui.ability.holder.Node, game.Ui.actionPoints.Node,
            .. Scenes.FindAll<Button>().Select(button => button.Node).Where(node => node.IsWithin(top)),
        ];
    }

    /// <summary>The panel that says what the colours of the shot field mean.</summary>
    static Node ShotFieldKey(TestGame game) =>
        game.Battle.planning.interactionFactory.shotHighlighter.Node.Children.Single(child => child.Name == "ShotLegend")
            .Children.Single();

    /// <summary>Every two shown pictures or texts over different figures, plates and popups alike, keep apart.</summary>
    static void AssertApart(TestGame game)
    {
        var drawn = Overhanging(game);
        // Comparing ids takes each pair of figures once and skips parts that hang over the same
        // figure, which may touch.
        var meeting = from one in drawn
                      from other in drawn
                      where one.Owner.id < other.Owner.id
                          && ScreenLayout.Crosses(one.Part.Rect.ScreenArea, other.Part.Rect.ScreenArea)
                      select $"{one.Owner.name}: {one.Part} and {other.Owner.name}: {other.Part}";
        Assert.Empty(meeting);
    }

    /// <summary>Every two shown pictures or texts of different popups keep apart.</summary>
    static void AssertApart(List<Popup> popups)
    {
        // Parts are grouped by popup and not by figure, because these popups may share one. Each
        // must hang over somebody; the owner is only there for Collect and is dropped again.
        var drawn = popups.Select(popup =>
        {
            var parts = new List<(Hollow, Node Part)>();
            Collect(popup.Over!, popup.Node, parts);
            return parts.Select(part => part.Part).ToList();
        }).ToList();
        // Three popups give the pairs 0-1, 0-2 and 1-2; parts within one popup are not compared.
        var meeting = from one in Enumerable.Range(0, drawn.Count)
                      from other in Enumerable.Range(0, drawn.Count)
                      where one < other
                      from a in drawn[one]
                      from b in drawn[other]
                      where ScreenLayout.Crosses(a.Rect.ScreenArea, b.Rect.ScreenArea)
                      select $"{a.Get<Label>()?.Text ?? a.ToString()} and {b.Get<Label>()?.Text ?? b.ToString()}";
        Assert.Empty(meeting);
    }

    /// <summary>The shown pictures and texts of the figures' plates and popups, with the figure each hangs over.</summary>
    static List<(Hollow Owner, Node Part)> Overhanging(TestGame game)
    {
        var drawn = new List<(Hollow Owner, Node Part)>();
        foreach (var figure in game.Figures)
            Collect(figure, figure.gui.Node, drawn);
        foreach (var popup in Scenes.FindAll<Popup>())
        {
            // A popup over no figure has no owner to be told apart by, so it is left out.
            if (popup.Over is { } owner)
                Collect(owner, popup.Node, drawn);
        }

        return drawn;
    }

    static Rect Area(Node node) => node.Rect.ScreenArea;

    /// <summary>
    /// The order follows the figures and then the popups, which lets lists from two frames be
    /// compared item by item.
    /// </summary>
    static List<Rect> Plates(TestGame game) => [.. Overhanging(game).Select(part => Area(part.Part))];

    /// <summary>To the half pixel, which is how still a plate must be: finer changes are rounding.</summary>
    static Vector2 Near(Rect area) => Vector2.Round(area.Min * 2) / 2;

    /// <summary>Where on the screen the figures are, which their plates stand around.</summary>
    static List<Vector2> Pins(List<Hollow> figures) => [.. figures.Select(figure => figure.gui.Node.Rect.ScreenPosition)];

    static void Collect(Hollow owner, Node node, List<(Hollow, Node)> drawn)
    {
        // A hidden or fully transparent node takes its whole subtree out of the list.
        if (!node.ActiveInHierarchy || node.Rect.Opacity <= 0)
            return;
        // A node counts only if it draws something: its graphic is on, not transparent and not an
        // empty label. One that draws nothing still has its children visited.
        if (node.Get<Graphic>() is { Enabled: true, Alpha: > 0 } graphic && graphic is not Label { Text: null or "" })
            drawn.Add((owner, node));
        foreach (var child in node.Children)
            Collect(owner, child, drawn);
    }

    /// <summary>
    /// The options must already be open, since both clicks look for controls there. The second that
    /// follows also gives the layout time to settle.
    /// </summary>
    static void ShowFrameRate(TestGame game)
    {
        game.Click("showFps");
        game.Click("Сохранить");
        game.RunFor(1);
    }

    /// <summary>
    /// Throws unless there is exactly one counter in the scenes.
    /// </summary>
    static Node FrameRate() => Scenes.FindAll<ShowFPS>().Single().Node;
}
