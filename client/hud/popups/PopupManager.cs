/*
 * Launches pooled popups over characters for damage, healing, misses, refused shots and kills.
 * Initialize builds both pools and has to run before any popup is asked for. Numbers also go
 * through a per-character count that lifts simultaneous ones apart, and MUpdate must be called
 * every frame to let that count run down.
 */
using QuorvelLib.Resolution;

namespace Kestrane.UI;

/// <summary>Floats numbers, excuses and skulls over the characters.</summary>
public sealed class PopupManager : Component
{
    const int PopupsInAdvance = 50;
    const int SkullsInAdvance = 5;
    const int StackedNumbers = 3;
    const float StackStep = 0.55f;

    /// <summary>How many numbers each character got lately; each fades from the count within a second.</summary>
    readonly Dictionary<Hollow, float> history = [];

    public required Template<PopupItem> itemTemplate { get; init; }
    public required Template<Skull> skullTemplate { get; init; }
    public required Color myColor { get; init; }
    public required Color allyColor { get; init; }
    public required Color enemyColor { get; init; }
    public required Color missColor { get; init; }
    public required Color evadeColor { get; init; }

    ObjPool<PopupItem> itemPool { get => Wired.Get(field); set; }
    ObjPool<Skull> skullPool { get => Wired.Get(field); set; }

    public void Initialize()
    {
        skullPool = new ObjPool<Skull>(skullTemplate, SkullsInAdvance, Node);
        itemPool = new ObjPool<PopupItem>(itemTemplate, PopupsInAdvance, Node);
    }

    public void MUpdate()
    {
        // The count drops by one a second as a whole, so three numbers at once take three seconds
        // to drain. Overwriting the value of an existing key keeps the enumeration valid on modern
        // .NET; adding a key here would break it.
        foreach (var (hollow, recent) in history)
            history[hollow] = MathF.Max(0, recent - Clock.Delta);
    }

    public void Damage(float dmg, Hollow hollow, Owner.Type srcOwner) => Number("-", dmg, hollow, srcOwner);

    public void Heal(int hp, Hollow hollow, Owner.Type owner) => Number("+", hp, hollow, owner);

    public void Miss(Hollow hollow)
    {
        // The wording takes the player's side: an enemy who is not hit was missed, while one's own
        // or an ally's character evaded.
        var (text, color) = hollow.IsEnemy ? ("Промах", missColor) : ("Уклонился", evadeColor);
        itemPool.GetObject().Launch(text, hollow, color);
    }

    public void CantShoot(Hollow hollow, Shot.Sum sum)
    {
        // A result without an excuse shows nothing and takes no popup from the pool.
        if (Excuse(sum) is { } text)
            itemPool.GetObject().Launch(text, hollow, missColor);
    }

    public void CantStab(Hollow hollow) => CantShoot(hollow, Shot.Sum.none);

    public void ShowSkull(Hollow target) => skullPool.GetObject().Launch(target);

    static string? Excuse(Shot.Sum sum) => sum switch
    {
        Shot.Sum.none => "Нет цели",
        Shot.Sum.invisibleTarget => "Цель скрылась",
        Shot.Sum.deadTarget => "Цель мертва",
        Shot.Sum.targetOutOfRange => "Цель слишком далеко",
        Shot.Sum.targetBehindTheWall => "Цель за стеной",
        _ => null,
    };

    /// <summary>Numbers that come together start one above another, so that each can be read.</summary>
    void Number(string sign, float value, Hollow hollow, Owner.Type owner)
    {
        // The count is read before this number is added, so the first one starts with no lift.
        // Four at once read 0, 1, 2 and 3 and get lifts of 0, 0.55, 1.1 and 0 again, as the
        // remainder wraps after three.
        var recent = history.GetValueOrDefault(hollow);
        history[hollow] = recent + 1;
        var color = owner switch { Owner.Type.me => myColor, Owner.Type.ally => allyColor, _ => enemyColor };
        itemPool.GetObject().Launch(value, hollow, sign, color, Maths.RoundToInt(recent) % StackedNumbers * StackStep);
    }
}
