/*
 * Shows effects as icons taken from a pool that OnCreate makes, so adding and removing need it to
 * have run. AddEffect dresses an item and shows it, and RemoveEffect finds it again by the id
 * stored on it.
 */
using QuorvelLib.Effects;

namespace Kestrane.UI;

/// <summary>The icons of the effects on the own soldier.</summary>
public sealed class EffectsBar : Component
{
    const int PoolSize = 10;

    public required Template<EffectItem> template { get; init; }
    public required Sprite buffBg { get; init; }
    public required Sprite debuffBg { get; init; }
    public required EffectIcons icons { get; init; }

    ObjPool<EffectItem> pool { get => Wired.Get(field); set; }

    public void AddEffect(byte id)
    {
        var item = pool.GetObject();
        item.background.Sprite = Effect.IsDebuff(id) ? debuffBg : buffBg;
        item.icon.Sprite = icons.GetIcon(id);
        item.id = id;
        item.Node.SetActive(true);
    }

    public void RemoveEffect(byte id)
    {
        // The loop goes on after a match, so an effect added twice loses both icons in one call.
        // Hidden items keep their old id, and hiding them again changes nothing.
        for (var i = 0; i < pool.Size; i++)
        {
            if (pool[i].id == id)
                pool[i].Node.SetActive(false);
        }
    }

    protected override void OnCreate() => pool = new ObjPool<EffectItem>(template, PoolSize, Node);
}

/// <summary>One icon of the <see cref="EffectsBar"/>.</summary>
public sealed class EffectItem : Component
{
    public required Image background { get; init; }
    public required Image icon { get; init; }
    public byte id { get; set; }
}
