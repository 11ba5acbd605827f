namespace Kestrane;

/// <summary>The pictures of weapon parts, by part type.</summary>
public sealed class WeaponPartIcons
{
    public required IReadOnlyList<Sprite> parts { get; init; }

    public Sprite GetSpriteBy(int partType) => parts[partType];
}
