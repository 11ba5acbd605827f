namespace Kestrane;

/// <summary>How one weapon model looks, sounds and is handled.</summary>
public sealed class WeaponDataItem(Func<AnimatorController> makeAnimator)
{
    public required Sprite icon { get; init; }
    public required Template<Node> prefab { get; init; }

    /// <summary>The character's controller while this is the main weapon in hand.</summary>
    public AnimatorController animator => field ??= makeAnimator();

    public Template<ParticleEmitter>? shot1 { get; init; }
    public Template<ParticleEmitter>? shot2 { get; init; }
    public Template<ParticleEmitter>? shot3 { get; init; }
    public Template<ParticleEmitter>? shell { get; init; }
    public AudioClip? shotSound { get; init; }

    /// <summary>For the rounds of a burst before its last.</summary>
    public AudioClip? shortShotSound { get; init; }

    public AudioClip? reloadSound { get; init; }

    /// <summary>Which way of firing suits this model as a pistol.</summary>
    public int pistolShotAnim { get; init; }

    public int PsShotNum() => BuildShotArray().Length;

    public Template<ParticleEmitter>[] BuildShotArray() =>
        [.. new[] { shot1, shot2, shot3 }.OfType<Template<ParticleEmitter>>()];
}
