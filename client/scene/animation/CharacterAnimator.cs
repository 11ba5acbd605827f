namespace Kestrane.Character.Animation;

/// <summary>A handle on the animator of its own node.</summary>
public sealed class CharacterAnimator : Component
{
    public Animator? anim { get; private set; }

    protected override void OnCreate() => anim = Node.Get<Animator>();
}
