namespace QuorvelLib.Effects;

/// <summary>The effects on one character, oldest first. An effect is enabled exactly while it is in the list.</summary>
public sealed class EffectList
{
    public readonly List<Effect> list = [];

    public event Action<byte>? OnEffectAdded;

    public event Action<byte>? OnEffectDisabled;

    public void AddAndActivate(Effect effect)
    {
        effect.Enable();
        list.Add(effect);
        OnEffectAdded?.Invoke(effect.type);
    }

    public void Remove(Effect effect)
    {
        if (!list.Remove(effect))
            return;
        effect.Disable();
        OnEffectDisabled?.Invoke(effect.type);
    }

    public void Remove(byte type)
    {
        foreach (var effect in NewestFirst())
        {
            if (effect.type == type)
                Remove(effect);
        }
    }

    public void Tick()
    {
        foreach (var effect in NewestFirst())
        {
            effect.Tick();
            if (!effect.Alive)
                Remove(effect);
        }
    }

    public Effect? GetEffect(byte type)
    {
        foreach (var effect in list)
        {
            if (effect.type == type)
                return effect;
        }

        return null;
    }

    public bool Contains(byte type) => GetEffect(type) is not null;

    /// <summary>A copy, since the list can change on the way: bleeding kills, and the dead stop lying down.</summary>
    Effect[] NewestFirst() => [.. Enumerable.Reverse(list)];
}
