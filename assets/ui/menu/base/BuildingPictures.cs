using Quorvel.Common;

namespace Kestrane.Assets;

/// <summary>The pictures of the base's buildings.</summary>
public static class BuildingPictures
{
    public static Sprite Of(BuildingType type) => IconSprite($"Buildings/{type}");
}
