namespace Kestrane.Assets.Figures;

/// <summary>What the clips need to know of a main weapon. Points are in the weapon's space.</summary>
/// <param name="Foregrip">Where the left hand holds it.</param>
/// <param name="Feed">Where the left hand loads it.</param>
/// <param name="RoundSeconds">The time from one round to the next.</param>
/// <param name="Kick">The force of the recoil; 1 is a rifle's.</param>
public sealed record Handling(Vector3 Foregrip, Vector3 Feed, float RoundSeconds, float Kick)
{
    public bool HasMagazine { get; init; }

    /// <summary>The left hand works a slide after each round.</summary>
    public bool Pumps { get; init; }

    /// <summary>Too heavy for the shoulder: carried level and fired from the hip.</summary>
    public bool Heavy { get; init; }
}
