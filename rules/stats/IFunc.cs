namespace QuorvelLib.StatsModule;

/// <summary>A number that is worked out anew whenever it is asked for.</summary>
public interface IFunc
{
    float Calculate();
}

/// <summary>A changeable factor: every operation that refers to it sees its new value.</summary>
public sealed class FloatValue(float value) : IFunc
{
    public float value = value;

    public float Calculate() => value;
}

/// <summary>A factor that has one value while a condition holds and another while it does not.</summary>
public sealed class ConditionalFloatValue(float value, float defaultValue, Func<bool> condition) : IFunc
{
    public float Calculate() => condition() ? value : defaultValue;
}
