namespace Kestrane.Engine;

/// <summary>A function given by keys in ascending time; it holds its end values beyond them.</summary>
public sealed class KeyCurve
{
    readonly (float Time, float Value)[] keys;
    readonly bool eased;

    KeyCurve((float Time, float Value)[] keys, bool eased) => (this.keys, this.eased) = (keys, eased);

    public float EndTime => keys[^1].Time;

    public static KeyCurve Linear(params (float Time, float Value)[] keys) => new(keys, eased: false);

    /// <summary>Comes to rest at every key.</summary>
    public static KeyCurve Eased(params (float Time, float Value)[] keys) => new(keys, eased: true);

    public float Evaluate(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time)
                continue;
            var t = Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time);
            return Maths.Lerp(keys[i - 1].Value, keys[i].Value, eased ? Maths.Smooth(t) : t);
        }
        return keys[^1].Value;
    }
}
