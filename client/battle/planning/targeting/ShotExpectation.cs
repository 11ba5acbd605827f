namespace Kestrane.Planning;

/// <summary>What a shot is expected to do: its chance to hit, from 0 to 1, and the range of its damage.</summary>
public sealed record ShotExpectation(float hitChance, float minDmg, float maxDmg)
{
    public override string ToString() =>
        $"{Maths.RoundToInt(hitChance * 100)}%, {Maths.RoundToInt(minDmg)}-{Maths.RoundToInt(maxDmg)}";
}
