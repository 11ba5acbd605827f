namespace Kestrane.Planning;

/// <summary>The planning components of a battle scene, for the entry point to join to the battle.</summary>
public sealed class PlanningSet : Component
{
    public required PlayerInteraction interaction { get; init; }
    public required GameInput input { get; init; }
    public required InteractionFactory interactionFactory { get; init; }
    public required AlliesPlanDrawer alliesPlanDrawer { get; init; }
}
