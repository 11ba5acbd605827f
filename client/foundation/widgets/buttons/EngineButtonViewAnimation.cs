/*
 * Stands between the engine button and the listeners added through OnClick, which are collected in
 * a field of its own. OnCreate subscribes OnButtonClick to the engine button, and a click then
 * runs Pulse, Blink or no animation. Each path ends by invoking the field, and scaling wins when
 * both flags are set.
 */
namespace Kestrane;

/// <summary>A button that pulses or blinks before it tells its listeners of a click.</summary>
public sealed class EngineButtonViewAnimation : RichTextButtonView
{
    public const string ClickSoundPath = "ButtonClick";

    const float animTime = 0.025f;
    const float upperScale = 1.2f;
    /// <summary>
    /// 0.2 / 0.025 = 8 per second, so growing and shrinking each take about 0.025 s.
    /// </summary>
    const float scaleSpeed = (upperScale - 1) / animTime;
    const float BlinkSpeed = 20;
    const float DimmedAlpha = 0.5f;

    Action? OnclickEvent;

    public override event Action OnClick
    {
        add => OnclickEvent += value;
        remove => OnclickEvent -= value;
    }

    public bool useScaling { get; set; } = true;
    public bool useTransparent { get; set; }

    protected override void OnCreate() => button.OnClick += OnButtonClick;

    void OnButtonClick()
    {
        if (useScaling)
            Run(Pulse());
        else if (useTransparent)
            Run(Blink(Node.Children[0].Require<Image>()));
        else
            OnclickEvent?.Invoke();
    }

    IEnumerable<Wait> Pulse()
    {
        var source = Node.Get<AudioSource>() ?? Node.Add(new AudioSource());
        source.PlayOneShot(Resources.Load<AudioClip>(ClickSoundPath));
        var scale = 1f;
        foreach (var target in new[] { upperScale, 1 })
        {
            // Exact comparison can end the loop because MoveTowards stops on the target instead of
            // passing it.
            while (scale != target)
            {
                Node.Rect.Scale = scale = Maths.MoveTowards(scale, target, scaleSpeed * Clock.Delta);
                yield return Wait.Frame;
            }
        }

        OnclickEvent?.Invoke();
    }

    IEnumerable<Wait> Blink(Image image)
    {
        foreach (var (start, speed) in new[] { (1, -BlinkSpeed), (DimmedAlpha, BlinkSpeed) })
        {
            for (var time = 0f; time < animTime; time += Clock.Delta)
            {
                // The first pass falls from 1 towards 1 - 20 * 0.025 = 0.5, and the second rises
                // from 0.5 again.
                image.Alpha = start + speed * time;
                yield return Wait.Frame;
            }
        }

        // Time stays below animTime inside the loop, so the last step falls short of full alpha.
        image.Alpha = 1;
        OnclickEvent?.Invoke();
    }
}
