/*
 * Tests the older HUD inside a headless battle opened by its tool. Each test gets a fresh game and
 * starts once the camera has settled. The tests change the turn's plan or click on the screen,
 * step the game so that the HUD redraws, and then compare pips, minimap markers or colours with
 * values computed from the same game objects.
 */
using Kestrane.Planning;
using Kestrane.Tools.OlderHud;
using static Kestrane.Tests.ToolPlay;

namespace Kestrane.Tests;

public sealed class OlderHudTests : IDisposable
{
    readonly TestGame game = TestGame.InTool("oldhud");

    public OlderHudTests() => game.RunUntil(() => game.Battle.cameraSmooth.state == CameraSmooth.State.normal);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_pips_follow_the_plan_blink_for_a_selection_and_fold_a_long_row()
    {
        var view = Only<APView>();
        game.Turn.ApplyShotable(AbilityId.shot, aimId: 2);
        game.Step();
        // Two pips are expected: the planned shot has used one and the other is still free.
        Assert.Equal([view.usedAp, view.freeAp], view.apList.Select(pip => pip.Sprite));

        game.Click("10 AP");
        // The selection blinks, so the colour is met only at some moments; the game runs until it
        // appears or the timeout ends. Colours are compared as hex text, which ignores tiny float
        // differences.
        game.RunUntil(() => view.apList[1].Color.ToHex() == view.notEnoughColor.ToHex(), timeout: 2);
        game.Click("5 AP");
        game.RunUntil(() => view.apList[1].Color.ToHex() == view.useColor.ToHex(), timeout: 2);
        Assert.True(view.apList[0].Color.A < 1);

        // Free actions lengthen the row without spending points, until it must fold under the
        // folded icon to keep within its greatest length.
        for (var i = 0; i < 3; i++)
            game.Turn.queue.queue.Add(new BuffGA(game.Turn.ghost, AbilityId.sprint, apCost: 0));
        game.Step();
        Assert.Same(game.Battle.abilityIcons.IconByAbilityId(AbilityIcons.foldedKey), view.GetFirst().icon.Sprite);
        Assert.InRange(view.bg.Width, 0, view.maxPanelLength);
    }

    [Fact]
    public void The_minimap_marks_the_player_and_shows_twelve_commands_for_three_seconds()
    {
        var miniMap = Only<MiniMap>();
        var me = game.Turn.my.Node.Position;
        Assert.Equal(Colors.mapMyself, miniMap.Markers[0].Color);
        // World z is scaled so that 50 units span the map's height: z = 25 would lie halfway up.
        Assert.Equal(me.Z / 50 * miniMap.Rect.Height, miniMap.Markers[0].Rect.Y, 0.01f);

        var point = miniMap.Rect.ScreenArea.At(new Vector2(0.25f, 0.75f));
        // One click more than can be shown, so that the limit of 12 is really reached.
        for (var i = 0; i < 13; i++)
            game.ClickAt(point);
        var shown = Scenes.FindAll<MiniMapCommandItem>().FindAll(item => item.Showed);
        Assert.Equal(12, shown.Count);
        Assert.InRange(Vector2.Distance(point, shown[0].Rect.ScreenPosition), 0, 0.1f);

        game.RunFor(3);
        Assert.DoesNotContain(shown, item => item.Showed);
    }

    [Fact]
    public void The_ground_and_the_tooltip_are_coloured_by_the_hit_chance()
    {
        game.Click("Accuracy on the ground");
        game.Step(2);
        var (gradient, weapon) = (Only<AccuracyGradient>(), game.Turn.ghost.Ammo.hand);
        var texture = Wired.Get(gradient.tex);
        // The texture is centred on the character, so going 4 * pixelsPerMeter pixels sideways
        // reads the colour for four metres.
        var fourAway = texture.GetPixel(texture.Width / 2 + 4 * gradient.pixelsPerMeter, texture.Height / 2);
        Assert.Equal(gradient.ColorBy(weapon.EvaluateAccuracy(4)).R, fourAway.R, 0.05f);
        // 0.625 lies halfway between 0.5 and 0.75, so the two colours are mixed in equal parts.
        Assert.Equal(Color.Lerp(gradient.color50, gradient.color75, 0.5f), gradient.ColorBy(0.625f));
        Assert.Equal(gradient.color, gradient.ColorBy(float.NaN));

        var aim = Only<AimGUI>();
        (float Chance, string Markup)[] cases = [(-1, "ff0000ff"), (0.5f, "ffff00ff"), (0.796f, "008000ff")];
        foreach (var (chance, markup) in cases)
        {
            aim.Show(chance, cover: 0);
            Assert.Contains(markup, aim.chance.Text);
        }
    }
}
