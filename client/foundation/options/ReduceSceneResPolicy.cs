/*
 * Compares the size's aspect ratio with a table of exact ratios; a match snaps the result to whole
 * multiples of that ratio, and any other size has its sides scaled separately.
 */
namespace Kestrane;

/// <summary>Scales a screen size down so that a well-known format keeps its exact proportions.</summary>
public static class ReduceSceneResPolicy
{
    const double RatioTolerance = 0.001;

    static readonly (int Width, int Height)[] supportedAR =
        [(5, 4), (4, 3), (3, 2), (5, 3), (16, 9), (16, 10), (17, 9)];

    public static (int Width, int Height) GetReducedResolution(int width, int height, float scale)
    {
        var aspectRatio = (double)width / height;
        var reducedWidth = Maths.RoundToInt(width * scale);
        foreach (var ratio in supportedAR)
        {
            if (Math.Abs(aspectRatio - (double)ratio.Width / ratio.Height) < RatioTolerance)
            {
                // Width sets the unit count: 1920x1080 at 0.5 gives 960 / 16 = 60 units, so
                // 960x540. The minimum of one unit keeps both sides above zero.
                var units = Math.Max(1, Maths.RoundToInt((float)reducedWidth / ratio.Width));
                return (units * ratio.Width, units * ratio.Height);
            }
        }

        return (Math.Max(1, reducedWidth), Math.Max(1, Maths.RoundToInt(height * scale)));
    }
}
