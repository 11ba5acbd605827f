namespace QuorvelLib;

/// <summary>Something a character uses and then has to wait for.</summary>
public interface IAbility
{
    bool Ready { get; }

    /// <summary>Turns still to wait.</summary>
    int Left { get; }

    void UpdateCooldown();

    void Use();

    /// <summary>Takes back a planned use.</summary>
    void Reset();
}
