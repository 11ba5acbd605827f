/*
 * Keeps the ids of a character's effects in a list and shows them one at a time through a single
 * icon. AddEffect and RemoveEffect edit the list and switch the background on for the first effect
 * and off after the last, while OnUpdate moves to the next entry every Delay seconds.
 */
using QuorvelLib.Effects;

namespace Kestrane.UI;

/// <summary>One icon that shows a character's effects in turn.</summary>
public sealed class HollowEffectsView : Component
{
    const float Delay = 0.7f;

    readonly List<byte> effects = [];
    int cur;
    float timer;

    public required Image background { get; init; }
    public required Image icon { get; init; }
    public required Sprite buffBg { get; init; }
    public required Sprite debuffBg { get; init; }
    public EffectIcons icons { get => Wired.Get(field); set; }

    public void Initialize(EffectIcons icons) => this.icons = icons;

    public void AddEffect(byte id)
    {
        // An id added twice takes two turns, and each RemoveEffect takes out one of them.
        effects.Add(id);
        if (effects.Count > 1)
            return;
        background.Node.SetActive(true);
        ShowEffect(0);
    }

    public void RemoveEffect(byte id)
    {
        // The index is left alone, so the icon may show the removed effect until the next turn.
        // OnUpdate copes with an index past the end: at index 2 with two effects left, 3 is not
        // below 2 and it goes to 0.
        effects.Remove(id);
        if (effects.Count == 0)
            background.Node.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (effects.Count == 0)
            return;
        timer += Clock.Delta;
        if (timer >= Delay)
            ShowEffect(cur + 1 < effects.Count ? cur + 1 : 0);
    }

    void ShowEffect(int index)
    {
        (cur, timer) = (index, 0);
        background.Sprite = Effect.IsDebuff(effects[cur]) ? debuffBg : buffBg;
        icon.Sprite = icons.GetIcon(effects[cur]);
    }
}
