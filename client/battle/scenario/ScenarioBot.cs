using QuorvelLib.AI;

namespace Kestrane;

/// <summary>Plans nothing, which leaves its character to the scenario.</summary>
public sealed class ScenarioBot(int scenario) : SimpleBot
{
    public int scenario { get; } = scenario;

    protected override void Think()
    {
    }
}
