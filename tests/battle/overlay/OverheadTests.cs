/*
 * Checks what the battle interface draws over and around the characters: popups, name plates, side
 * marks, shot comparison, effect icons, edge markers, the allies list and the visibility
 * indicator. Each test gets its own started battle and picks the player, a teammate and an enemy
 * from its figures. It then calls the interface directly or moves a figure, lets frames pass where
 * the result needs time, and reads the sprites, texts and positions shown.
 */
using QuorvelLib.Resolution;

namespace Kestrane.Tests;

public sealed class OverheadTests : IDisposable
{
    readonly TestGame game = TestGame.InBattle().AcceptStart();

    MainUI Ui => game.Ui;
    Hollow Me => game.Turn.my;
    /// <summary>
    /// Evaluated on each access, yet it keeps giving the same figure, since moving or killing one
    /// does not change its place in the list.
    /// </summary>
    Hollow Mate => game.Figures.First(figure => !figure.IsEnemy && figure != Me);
    Hollow Enemy => game.Figures.First(figure => figure.IsEnemy);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Popups_round_up_stand_apart_and_go_away()
    {
        Ui.popup.Damage(3.5f, Me, Owner.Type.enemy);
        Ui.popup.Heal(2, Me, Owner.Type.me);
        Ui.popup.Miss(Mate);
        Ui.popup.Miss(Enemy);
        Ui.popup.CantShoot(Me, Shot.Sum.IamDead);
        game.Step();

        // Ready marks an item that is not on display. The five calls leave four popups, because
        // being dead is a reason for not shooting that gets none. A miss is worded from the
        // target's side: a teammate dodged, an enemy was missed.
        var shown = Ui.popup.Node.AllInTree<PopupItem>().FindAll(item => !item.Ready);
        Assert.Equal(["-4", "+2", "Уклонился", "Промах"], shown.Select(item => item.number.Text));
        Assert.True(shown[1].Rect.Y > shown[0].Rect.Y);

        // Numbers are gone after 1.2 seconds, while the two misses stay longer and are gone by
        // 1.6.
        game.RunFor(1.2f);
        Assert.Equal([true, true, false, false], shown.Select(item => item.Ready));
        game.RunFor(0.4f);
        Assert.All(shown, item => Assert.True(item.Ready));
    }

    [Fact]
    public void The_plates_of_two_on_one_spot_slide_apart_and_return()
    {
        var home = Mate.Node.Position;
        // Measures how far the bar has slid sideways from its plate's anchor. Both figures share
        // one spot, so a difference above the bar's width means the bars do not overlap.
        float Shift(Hollow figure) => figure.gui.hpBar.Rect.ScreenPosition.X - figure.gui.Node.Rect.ScreenPosition.X;

        Mate.Node.Position = Me.Node.Position;
        game.RunFor(1);
        Assert.True(Math.Abs(Shift(Me) - Shift(Mate)) > Me.gui.hpBar.Rect.ScreenArea.Width);

        Mate.Node.Position = home + Vector3.UnitZ * 5;
        game.RunFor(1);
        Assert.Equal(0, Shift(Mate), tolerance: 1f);
    }

    [Fact]
    public void Side_marks_give_away_no_hidden_enemy_and_leave_with_the_battle()
    {
        var marks = Scenes.FindAll<SideMark>();
        var shown = marks.FindAll(mark => mark.ring.Material.Alpha > 0);
        // Marks exist for enemies too, so what counts is the ring's alpha: the visible ones must
        // match the non-enemy figures, in the same order.
        Assert.Equal(
            game.Figures.Where(figure => !figure.IsEnemy).Select(figure => figure.Node.Position),
            shown.Select(mark => mark.Node.Position));

        var skin = Me.Node.AllInTree<MeshRenderer>().Single(part => part.Material.Silhouette is not null);
        // The silhouette on the character's material has to go when the marks are destroyed, or it
        // would outlive them.
        marks.ForEach(mark => mark.Node.Destroy());
        game.Step();
        Assert.Null(skin.Material.Silhouette);
    }

    [Fact]
    public void A_fired_shot_is_compared_with_the_planned_one()
    {
        var box = Mate.gui.shotInfo;
        var planned = new ShotExpectation(0.5f, 10, 20);

        box.Compare(planned, new ShotExpectation(0.55f, 10, 25));
        // Accuracy goes from 50% to 55% and is marked green with the difference. Damage grows only
        // at its upper end, from 20 to 25, and stays unmarked.
        Assert.Equal(("<color=#008000ff>55%</color> (+5%)", "10-25"), (box.accuracy.Text, box.damage.Text));

        box.Compare(planned, new ShotExpectation(0.5f, 8, 17));
        // Both ends fall, 10 to 8 and 20 to 17, so the range turns red and (-2-3) gives the two
        // differences.
        Assert.Equal(("50%", "<color=#ff0000ff>8-17</color> (-2-3)"), (box.accuracy.Text, box.damage.Text));
    }

    [Fact]
    public void Effects_take_turns_and_a_hidden_ability_icon_comes_back_whole()
    {
        var (effects, abilities) = (Mate.gui.effects, Mate.gui.abilities);
        effects.AddEffect(Effect.sprint);
        effects.AddEffect(Effect.bleeding);
        abilities.Show(AbilityId.sprint, reset: true);
        Assert.Same(effects.buffBg, effects.background.Sprite);

        game.RunFor(1.1f);
        Assert.Same(effects.debuffBg, effects.background.Sprite);

        var icon = Assert.Single(abilities.Node.Children, child => child.ActiveSelf);
        // Hiding takes time and ends with the icon inactive. Showing it again without a reset must
        // still bring it back at full scale.
        abilities.HideAll();
        game.RunFor(0.3f);
        Assert.False(icon.ActiveSelf);
        abilities.Show(AbilityId.sprint, reset: false);
        Assert.Equal(1, icon.Rect.Scale);
    }

    [Theory]
    [InlineData(-10, false)]
    [InlineData(-30, true)]
    public void A_marker_points_only_at_an_enemy_well_beyond_the_edge(float x, bool shown)
    {
        var wanted = Camera.Main!.ScreenToWorld(new Vector2(x, Screen.Height / 2), depth: 20);
        // Moves the figure by the offset that puts its MarkerPos, not its origin, on the wanted
        // point. At 10 pixels past the left edge the enemy is still listed as visible but gets no
        // marker; at 30 the marker appears 10 pixels inside the edge, turned to -90 degrees.
        Enemy.Node.Position += wanted - Enemy.MarkerPos;

        Ui.marker.EnemyIsLighted(Enemy);
        Ui.marker.MUpdate();

        var marker = Ui.marker.images[0];
        Assert.True(Ui.marker.HaveVisibleEnemies());
        Assert.Equal(shown, marker.Enabled);
        if (!shown)
            return;
        Assert.Equal(10, marker.Rect.ScreenPosition.X, tolerance: 0.5f);
        Assert.Equal(-90, marker.Rect.Angle, tolerance: 0.5f);
    }

    [Fact]
    public void A_dead_player_stays_dead_in_the_list_whatever_is_reported()
    {
        var row = Ui.alliesInfo.GetMyView(Mate)!;
        // Second wind is switched off so that it cannot interfere with the lethal hit.
        Mate.pers.stats.behavior.secondWind = false;

        Mate.ReceiveDamage(new AppliedDamage((short)Mate.pers.stats.hp.value, lethal: true), Enemy, DamageType.shot);
        row.ToConfirmedState();

        Assert.Same(row.deadSprite, row.stateIcon.Sprite);
        // The bar is shifted by its whole width, which is how an empty one looks.
        Assert.Equal(row.hp.Width, MathF.Abs(row.hp.X));
    }

    [Fact]
    public void The_indicator_follows_the_verdict_a_planned_fade_and_enemies_nearby()
    {
        var (presenter, view) = (Ui.visibility, Ui.playerView.visibility);
        presenter.UpdateVisibilityCode(VisibilityCode.lighted);
        presenter.PepareToPlanning();
        Assert.Same(view.lightedSprite, view.visibilityIcon.Sprite);

        Enemy.Node.Position = Me.Node.Position + Vector3.UnitX;
        Enemy.body.SetVisible(true);
        // No new verdict has come in, so the second planning phase no longer shows the character
        // as lighted; the visible enemy one unit away makes him seeable instead.
        presenter.PepareToPlanning();
        Assert.Same(view.seeableSprite, view.visibilityIcon.Sprite);

        presenter.OnUseFade();
        Assert.True(view.silhouetteBg.ActiveSelf && view.warnIcon.Node.ActiveSelf);

        // Moving the enemy 200 units off clears only the warning. The silhouette belongs to the
        // planned fade and stays until that is undone.
        Enemy.Node.Position += Vector3.UnitX * 200;
        presenter.MUpdate();
        Assert.False(view.warnIcon.Node.ActiveSelf);

        presenter.OnUndoFade();
        Assert.False(view.silhouetteBg.ActiveSelf);
    }

    [Fact]
    public void A_dead_character_is_shown_neither_seen_nor_hidden()
    {
        var (presenter, view) = (Ui.visibility, Ui.playerView.visibility);
        presenter.UpdateVisibilityCode(VisibilityCode.lighted);
        presenter.PepareToPlanning();
        Me.pers.stats.behavior.secondWind = false;

        Me.ReceiveDamage(new AppliedDamage((short)Me.pers.stats.hp.value, lethal: true), Enemy, DamageType.shot);
        // Neither a new planning phase nor a planned fade may bring the indicator back after
        // death, although the last verdict was lighted.
        presenter.PepareToPlanning();
        presenter.OnUseFade();

        Assert.False(view.visibilityIcon.Node.ActiveSelf || view.silhouetteBg.ActiveSelf || view.warnIcon.Node.ActiveSelf);
    }
}
