/*
 * Drives the battle camera rig through simulated time and checks where it looks, how it zooms and
 * what it hides. Each test calls Start, which spawns the shared rig and initialises it on the
 * ghost node, then gives it gestures, keys or orders, lets the game run and measures the view. The
 * ghost stands at (10, 10) on a 30 by 30 map, which is where the expected points start from.
 */
using Kestrane.Assets;

namespace Kestrane.Tests;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the blank game exists before the ghost is
    /// spawned.
    /// </summary>
    readonly TestGame game = TestGame.Blank();
    readonly Node ghost = new Node("Ghost") { LocalPosition = new(10, 0, 10) }.Spawn();
    readonly CameraSmooth rig = BattleCamera.Build(new Rect(0, 0, 30, 30));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, -1)]
    public void Each_team_pans_its_own_way_up_and_never_off_the_map(int team, int ahead)
    {
        Start(team);

        // However long the drag, a single step shifts the view by one unit: from 10 to 11 for team
        // 0, to 9 for team 1.
        rig.HandleTransform(0, -100_000);
        game.Step();
        AssertLooksAt(10, 10 + ahead);

        Input.FeedKey(Key.D, down: true);
        game.RunFor(5);
        AssertLooksAt(team == 0 ? 30 : 0, 10 + ahead);

        rig.ToBirdsView();
        game.RunFor(1);
        Assert.Equal(ahead, rig.Node.Up.Z, tolerance: 0.01f);
        var before = rig.Node.Position.Z;
        rig.HandleTransform(0, -100_000);
        game.Step();
        Assert.Equal(before + ahead, rig.Node.Position.Z, tolerance: 0.01f);
    }

    [Fact]
    public void Keys_are_left_to_a_text_field_that_has_the_focus()
    {
        Start();
        var field = new Node().Spawn();
        field.Add(new InputField { Display = new Node().Add(new Label()), Caret = new Node().Rect }).Focus();

        Input.FeedKey(Key.W, down: true);
        game.RunFor(1);

        AssertLooksAt(10, 10);
    }

    [Fact]
    public void A_frozen_zoom_ignores_pinches_and_glides_back()
    {
        Start();
        // False leaves the zoom free, so the huge pinch tips the camera to maxAngle. True, further
        // down, makes a pinch idle and brings the distance back to defaultDist.
        rig.SetFreezeScale(false);
        rig.HandleScale(1000);
        game.RunFor(4);
        Assert.Equal(rig.dist.maxAngle, rig.Node.Rotation.Pitch(), tolerance: 0.1f);

        rig.SetFreezeScale(true);
        rig.HandleScale(-5);
        game.RunFor(4);
        Assert.Equal(rig.dist.defaultDist, rig.dist.current, tolerance: 0.1f);
    }

    [Fact]
    public void A_new_anchor_neither_moves_the_view_nor_diverts_a_glide()
    {
        Start();
        ghost.Position = new Vector3(3, 0, 3);
        rig.UpdateTargetPos();
        game.Step();
        AssertLooksAt(10, 10);

        rig.DoAiming(25, 25);
        ghost.Position = new Vector3(8, 0, 1);
        rig.UpdateTargetPos();
        game.RunFor(2);
        AssertLooksAt(25, 25, tolerance: 0.7f);
    }

    [Fact]
    public void The_overview_lifts_roofs_and_fog_and_lands_on_the_chosen_point()
    {
        var roof = Roof(new Vector3(25, 3, 2));
        Lighting.Current.FogDensity = 0.03f;
        Start();

        rig.ToBirdsView();
        game.RunFor(0.4f);
        rig.DoAiming(1, 1);
        Assert.False(roof.Node.ActiveSelf);
        Assert.True(Lighting.Current.FogDensity < 0.015f);

        rig.FocusOnPos(20, 5);
        rig.ToNormalView();
        game.Step();
        // The state changes on landing, not when the order is given, so one step later it is still
        // birdsEye.
        Assert.Equal(CameraSmooth.State.birdsEye, rig.state);
        game.RunFor(0.45f);

        Assert.Equal(CameraSmooth.State.normal, rig.state);
        Assert.Equal((true, 0.03f), (roof.Node.ActiveSelf, Lighting.Current.FogDensity));
        AssertLooksAt(20, 5);
    }

    [Fact]
    public void A_roof_is_hidden_only_while_it_is_in_the_way()
    {
        var roof = Roof(new Vector3(10, 3, 9));
        Start();
        Assert.False(roof.Enabled);

        rig.FocusOnPos(25, 25);
        game.Step(2);
        Assert.True(roof.Enabled);
    }

    static MeshRenderer Roof(Vector3 position)
    {
        var node = new Node("Roof") { Layer = MapShell.roofLayer, LocalPosition = position }.Spawn();
        node.Add(new BoxCollider { Size = new Vector3(6, 0.2f, 6) });
        return node.Add(new MeshRenderer());
    }

    void Start(int team = 0)
    {
        rig.Node.Spawn();
        rig.Initialize(ghost, team);
        game.RunFor(3);
    }

    void AssertLooksAt(float x, float z, float tolerance = 0.05f)
    {
        // Takes the point at the rig's current distance along the ray through the screen's centre,
        // without a ground raycast, so a wrong distance fails the check as well as a wrong
        // direction.
        var seen = rig.cam.ScreenRay(Screen.Size / 2).At(rig.dist.current).ToV2();
        Assert.True(Vector2.Distance(seen, new Vector2(x, z)) < tolerance, $"The camera looks at {seen}.");
    }
}
