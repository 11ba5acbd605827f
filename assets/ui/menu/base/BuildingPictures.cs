using Kestrane.Assets.Figures;
using Kestrane.Assets.Scenery;
using Quorvel.Common;

namespace Kestrane.Assets;

/// <summary>Views of the five buildings as they stand in the base, with some of the company at their doors.</summary>
public static class BuildingPictures
{
    const int Width = 1280;
    const int Height = 760;
    const float CrewSpacing = 1.2f;

    static readonly Dictionary<BuildingType, Shot> Shots = new()
    {
        [BuildingType.commandCenter] = new(Angle: 26, Height: 6.4f, Crew: [9, 10]),
        [BuildingType.medicalCenter] = new(Angle: 26, Height: 5.2f, Crew: [3]),
        [BuildingType.armory] = new(Angle: -28, Height: 5, Crew: [6]),
        [BuildingType.barracks] = new(Angle: -30, Height: 5.2f, Crew: [2, 0, 4, 5]),
        [BuildingType.workshop] = new(Angle: 12, Height: 5.4f, Crew: [7]),
    };

    public static Sprite Of(BuildingType type) => Sprite.FromTexture(
        new Vector2(Width, Height), () => View(BaseBuildings.Sites[type], Shots[type]).Cached($"Building/{type}"));

    static ModelPicture View(BaseBuildings.Site site, Shot shot)
    {
        // Whichever way a building faces, the sun is on its front.
        var light = HomeBase.Look.Lighting.Copy();
        (light.SunYaw, light.SunPitch) = (site.Facing + 180 - 36 * Math.Sign(shot.Angle), 34);
        return new ModelPicture(() => HomeBase.PutUp().With(Crew(site, shot.Crew)), Width, Height)
        {
            Yaw = site.Facing + 180 + shot.Angle,
            Pitch = 15,
            FieldOfView = 38,
            Frame = new Bounds(site.Door + new Vector3(-1, 0, -1), site.Door + new Vector3(1, shot.Height, 1)),
            Zoom = 0.62f,
            Lighting = light,
            Background = null,
        };
    }

    static Node Crew(BaseBuildings.Site site, int[] characters)
    {
        var line = new Node("Crew") { LocalPosition = site.Door, LocalRotation = Rotations.Euler(0, site.Facing) };
        foreach (var (character, x) in characters.Zip(Sketch.Steps(characters.Length * CrewSpacing, CrewSpacing)))
            FigureAssets.Sitter(Cast.Characters[character]).SetParent(line).LocalPosition = new Vector3(x, 0, 1.8f);
        return line;
    }

    /// <param name="Angle">How far round from the building's front the camera stands.</param>
    /// <param name="Crew">Character ids.</param>
    sealed record Shot(float Angle, float Height, int[] Crew);
}
