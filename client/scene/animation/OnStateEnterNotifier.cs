namespace Kestrane.Character.Animation;

/// <summary>Marks a state of the character graph whose entry the body must hear of.</summary>
public sealed class OnStateEnterNotifier(OnStateEnterNotifier.Type type) : IStateBehaviour
{
    public enum Type
    {
        idle,
        aimRev,
        takeMain,
    }

    public readonly Type type = type;

    public Action? OnEnter { get; set; }

    public void OnStateEnter() => OnEnter?.Invoke();
}
