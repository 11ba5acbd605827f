using Kestrane.Assets.Figures;
using Quorvel.Common;

namespace Kestrane.Assets;

/// <summary>Views of the five buildings as they stand in the base, with some of the company at their doors.</summary>
public static class BuildingPictures
{
    const int Width = 1280;
    const int Height = 760;

    /// <summary>How far round from a building's front the camera stands, and the sun from the camera.</summary>
    const float ViewAngle = 26;
    const float SunAngle = -62;

    public static Sprite Of(BuildingType type) =>
        Sprite.FromTexture(new Vector2(Width, Height), () => View(BaseBuildings.Sites[type]).Cached($"Building/{type}"));

    static ModelPicture View(BuildingSite site)
    {
        var yaw = site.Facing + 180 + ViewAngle;
        var light = HomeBase.Look.Lighting.Copy();
        (light.SunYaw, light.SunPitch) = (yaw + SunAngle, 34);
        return new ModelPicture(() => HomeBase.PutUp().With([.. site.Crew.Select(hand => Figure(site, hand))]), Width, Height)
        {
            Yaw = yaw,
            Pitch = 15,
            FieldOfView = 38,
            Frame = new Bounds(site.Door + new Vector3(-1, 0, -1), site.Door + new Vector3(1, site.Height, 1)),
            Zoom = 0.62f,
            Lighting = light,
            Background = null,
        };
    }

    static Node Figure(BuildingSite site, (int Character, float X, float Z) hand)
    {
        var figure = FigureAssets.Sitter(Cast.Characters[hand.Character]);
        figure.LocalRotation = Rotations.Euler(0, site.Facing);
        figure.LocalPosition = site.Door + figure.LocalRotation.Rotate(new Vector3(hand.X, 0, hand.Z));
        return figure;
    }
}
