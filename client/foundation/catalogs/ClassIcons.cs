/*
 * Picks a class's picture by its numeric code. The base class holds the plain set and the derived
 * class adds a red one, and both pass their set to Choose.
 */
namespace Kestrane;

/// <summary>One picture for each character class.</summary>
public class ClassAvatars
{
    public required Sprite scout { get; init; }
    public required Sprite infantry { get; init; }
    public required Sprite shooter { get; init; }

    public Sprite GetIcon(byte classCode) => Choose(classCode, scout, infantry, shooter);

    /// <summary>
    /// The argument order defines the codes: 0 is scout, 1 infantry and 2 shooter, while 3 or more
    /// throws. Both sets must keep this order.
    /// </summary>
    protected static Sprite Choose(byte classCode, params ReadOnlySpan<Sprite> byClass) =>
        classCode < byClass.Length
            ? byClass[classCode]
            : throw new ArgumentException($"Character code {classCode} is undefined");
}

/// <summary>The classes' emblems, with red ones for enemies.</summary>
public sealed class ClassIcons : ClassAvatars
{
    public required Sprite scoutRed { get; init; }
    public required Sprite infantryRed { get; init; }
    public required Sprite shooterRed { get; init; }

    public Sprite GetRedIcon(byte classCode) => Choose(classCode, scoutRed, infantryRed, shooterRed);
}
