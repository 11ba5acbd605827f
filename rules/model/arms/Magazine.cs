namespace QuorvelLib;

/// <summary>The rounds in a weapon and in reserve. A negative size or reserve is unlimited.</summary>
public sealed class Magazine(int size, int capacity, int ammoCost)
{
    public readonly int ammoPerShot = ammoCost;
    public int size = size;

    /// <summary>The reserve, outside the magazine.</summary>
    public int capacity = capacity;

    public int ammo = size;

    public int Size => size;

    public int Capacity => capacity;

    public int Ammo => ammo;

    public int AmmoPerShot => ammoPerShot;

    public bool Unlimited => size < 0;

    public bool UnlimitedCapacity => capacity < 0;

    public bool Full => Unlimited || ammo >= size;

    public bool Empty => !EnoughForShot;

    public bool EnoughForShot => Enough(ammoPerShot);

    public bool CanReload => !Full && capacity != 0;

    public bool Enough(int rounds) => Unlimited || ammo >= rounds;

    public void UseAmmo(int rounds) => ammo -= rounds;

    public void UseDefaultAmmo() => UseAmmo(ammoPerShot);

    public void Reload()
    {
        var rounds = size - ammo;
        if (!UnlimitedCapacity)
        {
            rounds = Math.Min(rounds, capacity);
            capacity -= rounds;
        }

        ammo += rounds;
    }

    /// <summary>Takes back the rounds of an undone shot; what no longer fits goes to the reserve.</summary>
    public void ReturnAmmo(int rounds)
    {
        var surplus = Math.Max(0, ammo + rounds - size);
        ammo += rounds - surplus;
        if (!UnlimitedCapacity)
            capacity += surplus;
    }

    public void Expand(int shotsNum)
    {
        if (Unlimited)
            return;
        size += shotsNum * ammoPerShot;
        ammo = size;
    }

    public void SetAmmo(int rounds) => ammo = rounds;

    public void SetCapacity(int rounds)
    {
        if (!UnlimitedCapacity)
            capacity = rounds;
    }

    public override string ToString() => $"{ammo}/{capacity}";
}
