/*
 * Fills a new CharacterCreator with shared figure parts, overhead and ground-mark prefabs and icon
 * catalogs on each Build call, which BattleScenes.Build makes once per scene.
 */
using Kestrane.Assets.Figures;

namespace Kestrane.Assets;

/// <summary>The character creator of every battle scene.</summary>
public static class CharacterCreatorTemplate
{
    public static CharacterCreator Build() => new()
    {
        bodyParts = FigureAssets.BodyParts,
        hollowGuiPrefab = Overhead.Figure,
        ghostGuiPrefab = Overhead.Ghost,
        sideMarkPrefab = GroundMarks.Side,
        classIcons = Catalogs.Classes,
        effectIcons = Catalogs.Effects,
        abilityIcons = Catalogs.Abilities,
    };
}
