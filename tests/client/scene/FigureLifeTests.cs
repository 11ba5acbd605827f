/*
 * Follows whole figures through walking, hiding, dying and carrying weapons, using the real assets
 * that FigureStage sets up. Tests take bodies from the stage, give them an order and run the host
 * until a condition holds or a time has passed, then inspect positions, materials, colliders and
 * child nodes. The stage runs at 60 frames per second here, and the bounds on movement per frame
 * depend on that rate.
 */
using Kestrane.Character;
using static Kestrane.Tests.FigureStage;

namespace Kestrane.Tests;

public sealed class FigureLifeTests : IDisposable
{
    readonly FigureStage stage = new(framesPerSecond: 60);

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(new float[] { 0, 1, 0, 2, 0, 3 }, true)]
    [InlineData(new float[] { 0, 2, 2, 2 }, false)]
    [InlineData(new float[] { 0, 2, -2, 2 }, false)]
    [InlineData(new float[] { 0, 2, 0, 0 }, true)]
    [InlineData(new float[] { 0, 0, 0, 2, 0, 2, 1, 3, 1, 3 }, true)]
    public void A_walk_rounds_corners_without_jumps_and_ends_on_the_ground(float[] steps, bool touchesWaypoints)
    {
        var body = stage.Figure(Merc(Assault));
        // Waypoints are lifted by one unit on purpose: the walk must still end at height 0.
        Vector3[] path = [Start, .. steps.Chunk(2).Select(step => Start + new Vector3(step[0], 1, step[1]))];
        var arrivals = 0;
        var trail = new List<Vector3> { Start };

        body.Move(path, () => arrivals++);
        stage.Host.RunUntil(() =>
        {
            trail.Add(body.Node.Position);
            return arrivals > 0;
        });
        // Extra steps after the arrival would reveal a callback that fires twice or a body that
        // drifts on.
        stage.Host.Step(5);

        Assert.Equal(1, arrivals);
        Assert.InRange(Vector3.Distance(path[^1].WithY(0), body.Node.Position), 0, 0.001f);
        // At 60 frames per second, 0.15 a frame allows 9 units a second; a larger step counts as a
        // jump.
        Assert.All(trail.Zip(trail.Skip(1), Vector3.Distance), step => Assert.InRange(step, 0, 0.15f));
        Assert.Equal(touchesWaypoints, trail.Min(point => Vector3.Distance(point, path[1].WithY(0))) < 0.1f);
        Assert.Contains(stage.Sounds, Assets.Sounds.FootstepSounds.Dirt.sounds.Contains);
    }

    [Fact]
    public void A_path_of_one_point_ends_the_move_at_once()
    {
        var body = stage.Figure(Merc(Assault));

        body.Move([Start], body.StopMove);

        stage.RunUntilIdle(body);
        Assert.Contains(stage.Host.Logged, entry => entry.Text == "Try to move on path with points num 1");
    }

    [Fact]
    public void Hiding_takes_the_body_away_only_once_it_has_faded_and_spares_its_twin()
    {
        var (body, twin) = (stage.Figure(Merc(Assault)), stage.Figure(Merc(Assault)));
        var hider = body.Node.Require<SmoothHide>();

        hider.Hide();
        // Halfway through the fade the opacity is near 0.5 and the body still counts as visible;
        // by 0.55 seconds its renderers have stopped and its collider is off. The twin staying at
        // 1 shows that the two do not share faded materials.
        stage.Host.RunFor(0.25f);
        Assert.True(body.Visible);
        Assert.All(body.Node.AllInTree<MeshRenderer>(), part => Assert.Equal(0.5, part.Material.Opacity, 0.05));
        Assert.All(twin.Node.AllInTree<MeshRenderer>(), part => Assert.Equal(1, part.Material.Opacity));

        stage.Host.RunFor(0.3f);
        Assert.DoesNotContain(body.Node.AllInTree<MeshRenderer>(), part => part.IsRunning);
        Assert.False(body.coll!.Enabled);

        hider.Show();
        Assert.True(body.Visible && body.coll.Enabled);
    }

    [Fact]
    public void A_runner_who_is_killed_falls_silent_and_lies_still_near_the_spot()
    {
        var body = stage.Figure(Merc(Gunner));
        body.Move([Start, Start + Vector3.UnitZ * 10], () => Assert.Fail("The dead do not arrive."));
        stage.Host.RunFor(0.5f);
        var spot = body.Node.Position;

        Kill(body);
        stage.Host.RunFor(6);

        Assert.False(body.Node.InTree<ClothSounds>()!.source.IsPlaying);
        Assert.InRange(body.links.chest!.Position.Y, 0.05f, 0.4f);
        Assert.InRange(Vector3.Distance(spot, body.links.chest.Position), 0, 2);
        Assert.False(body.anim.Enabled);

        // Making a dead body visible must not switch its collider back on.
        body.SetVisible(true);
        Assert.False(body.coll!.Enabled);
    }

    [Fact]
    public void A_figure_carried_off_while_falling_stands_up_unarmed_and_is_never_frozen()
    {
        var body = stage.Figure(Merc(Ranger));
        Kill(body);
        stage.Host.RunFor(2);

        BodyAssembler.StandDown(body);
        // Waits as long as the test of the killed runner, by which time a fallen figure has its
        // animator off, so a freeze left pending by the fall would show here.
        stage.Host.RunFor(6);

        Assert.True(body.anim.Enabled);
        Assert.InRange(body.links.chest!.Position.Y, 1.1f, 1.5f);
        Assert.Empty(body.Node.AllInTree<Arms>());
    }

    [Fact]
    public void The_rocket_of_a_hidden_launcher_arrives_and_goes_back_into_its_tube()
    {
        var rocket = stage.Figure(Merc(Gunner), visible: false).equipment.rpg!.rocket;
        // Remembers parent and local position before the shot, since the flight changes where the
        // rocket is and PutInTube has to restore both.
        var (tube, seat) = (rocket.Node.Parent, rocket.Node.LocalPosition);
        var target = Start + Vector3.UnitX * 12;

        rocket.Shot(target);
        stage.Host.RunUntil(() => rocket.Arrive, timeout: 3);
        Assert.Equal(target, rocket.Node.Position);

        rocket.PutInTube();
        Assert.Equal((tube, seat, true), (rocket.Node.Parent, rocket.Node.LocalPosition, rocket.InTube));
    }

    [Fact]
    public void Every_character_carries_the_same_weapons_in_the_menu_as_in_battle()
    {
        foreach (var cd in KsData.data.character.dict.Values)
        {
            var body = stage.Figure(Merc(cd.myId));
            var shown = KsData.characterInstantiator.Create(cd, cd.main, new TalentTree(TalentTree.clean), KsData.data);

            // The order follows Carried: right hand, second weapon, pistol, launcher. The right
            // hand is filled for everyone, the others depend on the character's data.
            Assert.Equal([true, cd.secondWeapon, cd.clas == Pers.shooter, cd.myId == Gunner],
                Carried(body.links).Select(name => name is not null));
            Assert.Equal(Carried(body.links), Carried(shown.Require<Links>()));
        }

        static IEnumerable<string?> Carried(Links links) =>
            new[] { links.rHand, links.weapon2, links.pistol, links.rpg }.Select(bone =>
                bone!.Children.SingleOrDefault()?.Name);
    }

    [Fact]
    public void Every_weapon_has_a_model_of_its_own()
    {
        var models = KsData.data.weapon.dict.Values.Select(weapon => KsData.weaponList[weapon].prefab().Name).ToList();

        // Both counts are needed: two weapons sharing a model lower the distinct count, and a
        // weapon missing from either table makes the total differ.
        Assert.Equal(KsData.weaponList.list.Count, models.Distinct().Count());
        Assert.Equal(KsData.weaponList.list.Count, models.Count);
    }

    static void Kill(Body body)
    {
        // Dying and falling are separate calls; the ragdoll starts with Fall, after the body has
        // been told that it is dead.
        body.OnDie();
        body.Node.Require<RagdollHelper>().Fall();
    }
}
