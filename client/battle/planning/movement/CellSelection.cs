namespace Kestrane.Planning;

/// <summary>The mark on a move's target, with a shield towards each cover.</summary>
public sealed class CellSelection : Component
{
    public required Texture full { get; init; }
    public required Texture half { get; init; }

    /// <summary>In the order of <see cref="CellCover"/>.</summary>
    public required IReadOnlyList<Renderer> shields { get; init; }

    public void ShowInfo(Vector3 point) => Node.SetActive(true).Position = point;

    public void SetCover(int shield, CoverLevel cover)
    {
        shields[shield].Enabled = cover != CoverLevel.none;
        shields[shield].Material.Texture = cover == CoverLevel.half ? half : full;
    }
}
