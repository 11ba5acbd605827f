namespace Kestrane.Engine;

/// <summary>
/// The root of a piece of interface. It covers the window and is never smaller than 1280x720 units. A canvas under
/// another one only shares its activity: it is placed and sorted by itself.
/// </summary>
public sealed class Canvas : UiRect
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    const float SmallestScale = 0.05f;

    static readonly List<Canvas> running = [];

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float PixelsPerUnit =>
        MathF.Max(SmallestScale, MathF.Min(Screen.Size.X / ReferenceSize.X, Screen.Size.Y / ReferenceSize.Y));

    /// <summary>A higher order is drawn later and hit first; equal ones go by the time they were enabled.</summary>
    public int SortOrder { get; init; }

    public override Vector2 Size => Screen.Size / PixelsPerUnit;

    public override Matrix3x2 ToScreen =>
        Matrix3x2.CreateScale(PixelsPerUnit) with { Translation = Screen.Size * Pivot };

    /// <summary>From the bottom one to the top one.</summary>
    internal static IReadOnlyList<Canvas> Running => running;

    protected override void OnEnable() =>
        running.Insert(running.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);

    protected override void OnDisable() => running.Remove(this);
}
