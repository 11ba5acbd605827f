/*
 * Creates a fixed pool of target buttons once and reuses it for whichever enemies are listed.
 * Initialize must run first, because filling and spacing index btns. Both public ShowTargets
 * overloads turn their items into an enemy and a chance for one generic method, which fills
 * buttons from the left and then calls Sort. It only turns buttons on, so HideAll has to come
 * first when the new list may be shorter.
 */
namespace Kestrane.UI;

/// <summary>The row of target buttons over the abilities.</summary>
public sealed class EnemiesBar : Component
{
    public const int Capacity = 8;

    public required Template<EnemyButton> template { get; init; }

    /// <summary>Plans the selected shot at no fixed target.</summary>
    public required Button overwatch { get; init; }

    /// <summary>From the row's left edge to the middle of the first enemy's button.</summary>
    public required float startX { get; init; }

    public required float offset { get; init; }
    public required Sprite sightSprite { get; init; }
    public required Sprite avatar { get; init; }

    public List<EnemyButton> btns { get; } = [];
    public Action<Hollow> OnSelectEnemy { get; set; } = _ => { };

    public void Initialize(Action OnOverwatch)
    {
        overwatch.SetOnClick(OnOverwatch);
        for (var i = 0; i < Capacity; i++)
        {
            var button = template.Copy(Node);
            // The handler is read at the click, so setting OnSelectEnemy after this still takes
            // effect.
            button.Initialize(i, hollow => OnSelectEnemy(hollow));
            btns.Add(button);
        }

        HideAll();
    }

    /// <returns>How many buttons are shown.</returns>
    public int ShowTargets(IReadOnlyList<Hollow> targets) =>
        ShowTargets(targets, hollow => (hollow, EnemyButton.NoChance));

    /// <returns>How many buttons are shown.</returns>
    public int ShowTargets(IReadOnlyList<TargetInfo> targets) =>
        ShowTargets(targets, target => (target.hollow, target.hitChance));

    public void Sort(int count)
    {
        for (var i = 0; i < count; i++)
            btns[i].SetX(startX + offset * i);
        // With startX 40 and offset 60, three buttons sit at 40, 100 and 160 and the width is 200,
        // leaving 40 on both sides. Max keeps an empty row at 80.
        this.Rect.Width = 2 * startX + offset * Math.Max(count - 1, 0);
    }

    public void SetSight(Hollow? hollow)
    {
        // A button not yet used has a null hollow too, so without the null test HideSight would
        // put the sight on it.
        foreach (var button in btns)
            button.avatar.Sprite = hollow is not null && button.hollow == hollow ? sightSprite : avatar;
    }

    public void HideSight() => SetSight(null);

    public void ShowOverwatch() => overwatch.Node.SetActive(true);

    public void HideOverwatch() => overwatch.Node.SetActive(false);

    public void HideAll()
    {
        HideSight();
        HideOverwatch();
        foreach (var button in btns)
            button.Hide();
    }

    int ShowTargets<T>(IReadOnlyList<T> targets, Func<T, (Hollow Enemy, float Chance)> describe)
    {
        // Of 11 targets the first 8 are shown.
        var count = Math.Min(targets.Count, Capacity);
        for (var i = 0; i < count; i++)
        {
            var (enemy, chance) = describe(targets[i]);
            btns[i].Show(enemy, chance);
        }

        Sort(count);
        return count;
    }
}
