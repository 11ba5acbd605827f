namespace QuorvelLib.Resolution;

/// <summary>What the solver tells the world as the time of a turn goes by.</summary>
public interface SolverListener
{
    void SetCurrentTime(byte time);

    void ApplyWorldEffects(byte time);

    void CheckVision(byte time);

    /// <summary>The turn's last step is over.</summary>
    void ApplyLastDamage();
}
