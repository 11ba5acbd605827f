namespace Kestrane.Tools;

/// <summary>A data asset that holds one number.</summary>
public sealed class FloatValue
{
    public const string ResourcePath = "FloatValue";

    public float value;
}

/// <summary>Shows that two loads of a data asset give one and the same object.</summary>
public sealed class TestFloatValue : Component
{
    const float NewValue = 3;

    protected override void OnStart()
    {
        var first = Resources.Require<FloatValue>(FloatValue.ResourcePath);
        var second = Resources.Require<FloatValue>(FloatValue.ResourcePath);
        Report();
        first.value = NewValue;
        Report();

        void Report() => Log.Info($"{first.value.ToText()}, {second.value.ToText()}");
    }
}
