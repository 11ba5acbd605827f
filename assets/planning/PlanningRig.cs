using Kestrane.Planning;

namespace Kestrane.Assets;

/// <summary>What a battle scene needs for planning: the input, the turn state and the marks on the ground.</summary>
public static class PlanningRig
{
    /// <param name="panels">What the planning shows over the battle that the figures' plates keep out from under.</param>
    public static PlanningSet Build(MapShell map, CameraSmooth camera, out Node[] panels)
    {
        var root = new Node("Planning");
        var allies = AllyPlanMarks.Build();
        var interaction = root.Add(new PlayerInteraction { cameraSmooth = camera, alliesPlanDrawer = allies });
        var factory = root.Add(new InteractionFactory
        {
            moveHighlighter = MoveMarks.Build(map),
            shotHighlighter = AimMarks.ShotField(map, out var legend),
            aoeHighlighter = AimMarks.ThrowField(map),
        });
        panels = [legend];
        root.With(factory.moveHighlighter, factory.shotHighlighter, factory.aoeHighlighter, allies);
        return root.Add(new PlanningSet
        {
            interaction = interaction,
            input = root.Add(new GameInput { interaction = interaction, map = map, camSmooth = camera }),
            interactionFactory = factory,
            alliesPlanDrawer = allies,
        });
    }
}
