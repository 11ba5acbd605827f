/*
 * Looks up an effect's picture by id; an unknown id logs a warning and returns null, which callers
 * must handle.
 */
namespace Kestrane;

/// <summary>The pictures of timed effects.</summary>
public sealed class EffectIcons
{
    public required IReadOnlyDictionary<byte, Sprite> effects { get; init; }

    public Sprite? GetIcon(byte effectId)
    {
        if (!effects.TryGetValue(effectId, out var icon))
            Log.Warning("There is no sprite for effectId " + effectId);
        return icon;
    }
}
