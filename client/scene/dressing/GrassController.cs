namespace Kestrane;

/// <summary>Shows as many layers of grass as the graphics option allows.</summary>
public sealed class GrassController : Component
{
    public const int layers = 4;

    public Node?[] grass { get; init; } = new Node?[layers];

    public void Setup(int grassLvl)
    {
        for (var i = 0; i < grass.Length; i++)
            grass[i]?.SetActive(i < grassLvl);
    }
}
