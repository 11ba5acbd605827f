/*
 * Builds the slide dialog and then an ordinary battle scene around it. The slides must come first:
 * the lambda given to BattleScenes.Build captures them, and that method calls it to create the
 * TutorialBattleHandler with the map's roster.
 */
namespace Kestrane.Assets;

/// <summary>The tutorial's duel with its slides.</summary>
public static class TutorialScene
{
    /// <summary>
    /// Slides are numbered from 1 to this count, so raising it to 10 calls for a texture
    /// Tutorial/slide10 and a text TUTOR_SLIDE10.
    /// </summary>
    const int SlideCount = 9;

    /// <summary>
    /// Sizes the picture on screen and each sprite, and the window's width follows from it.
    /// </summary>
    static readonly Vector2 pictureSize = new(704, 396);

    public static void Build(Node scene)
    {
        var slides = Slides();
        scene.With(slides);
        BattleScenes.Build(scene, TutorialBattleHandler.SceneName,
            roster => new TutorialBattleHandler { playersProperties = roster, slides = slides });
    }

    static TutorialSlides Slides() =>
        Dialog("Slides", out _,
            Window(width: pictureSize.X + 2 * Theme.Loose,
                Picture(out var picture).Size(pictureSize.X, pictureSize.Y)
                    .With(Picture(Theme.Outline, Theme.Line).Stretch()),
                Text(out var content, Theme.Body.Sized(17).Wrapped).MinSize(0, 112),
                Row(Spacer(),
                    Button(out var nextSlide, Theme.Primary, Loc.GetText("TUTOR_NEXT"), "Ui/next").Width(200),
                    Button(out var toBattle, Theme.Primary, Loc.GetText("TUTOR_TO_BATTLE"), "Ui/battle").Width(200))))
        .Add(new TutorialSlides
        {
            image = picture,
            content = content,
            nextSlide = nextSlide.button,
            toBattle = toBattle.button,
            slides = [.. Enumerable.Range(1, SlideCount).Select(Slide)],
        });

    /// <summary>
    /// The size is given up front and the texture through a function.
    /// </summary>
    static Slide Slide(int number) =>
        new(Sprite.FromTexture(pictureSize, () => Texture.Load($"Tutorial/slide{number}")), $"TUTOR_SLIDE{number}");
}
