/*
 * Keeps the pips and icons of an action-point row and blinks those that a selected ability would
 * use. Initialize must come first, as it supplies the points, the queue and the icons and makes
 * the pips. Selecting an ability records its cost in pips and starts the blink, MUpdate moves the
 * colour each frame, and deselecting or Show stops it. Subclasses place the pips and call ShowIcon
 * for each action.
 */
using QuorvelLib.Data;

namespace Kestrane.Tools.OlderHud;

/// <summary>A row of action-point pips, five points to a pip, in which those of a selected ability blink.</summary>
public abstract class IActionPointsView : Component
{
    protected const int PointsPerPip = 5;

    const int IconsAtStart = 13;
    const int Rising = 1;
    const int Falling = -1;
    const int Off = 0;

    protected static readonly Color whiteColor = Color.Hex(0xE5E4E3, 64 / 255f);

    readonly List<Image> pips = [];
    /// <summary>
    /// The direction in which t moves, or Off when nothing blinks.
    /// </summary>
    int blink;
    float t;
    bool enoughAp;
    int selectedCost;
    IconWithBg? last;

    public required Template<IconWithBg> template { get; init; }
    public required Template<Image> apTemplate { get; init; }
    public required Sprite usedAp { get; init; }
    public required Sprite freeAp { get; init; }
    public required UiRect bg { get; init; }
    public required Color useColor { get; init; }
    public required Color notEnoughColor { get; init; }
    public required float blinkSpeed { get; init; }

    public IReadOnlyList<Image> apList => pips;

    protected List<GhostAction> queue { get; private set; } = [];
    protected ObjPool<IconWithBg> iconsPool { get => Wired.Get(field); private set; }

    protected int FreePips => ap.available / PointsPerPip;

    ActionPoint ap { get => Wired.Get(field); set; }
    AbilityIcons icons { get => Wired.Get(field); set; }

    public static int GetIconId(GhostAction action) => action.iconId;

    public void Initialize(ActionPoint ap, ActionQueue actionQueue, AbilityIcons icons)
    {
        (this.ap, queue, this.icons) = (ap, actionQueue.queue, icons);
        // One pip for each full five points: a maximum of 50 makes ten. A second call would add
        // more pips to the first ones.
        for (var i = 0; i < ap.max / PointsPerPip; i++)
            pips.Add(apTemplate.Copy(Node));
        iconsPool = new ObjPool<IconWithBg>(template, IconsAtStart, Node);
        // Comes last, so that subclasses find the pips and the pool ready.
        OnInitialize();
    }

    public IconWithBg? GetLastShowed() => last;

    public IconWithBg GetFirst() => iconsPool[0];

    public virtual void Show() => blink = Off;

    public void Hide() => Node.SetActive(false);

    /// <summary>Overwatch takes whatever points are left.</summary>
    public virtual void OnSelectAbility(int id, int cost)
    {
        // The old selection is repainted before selectedCost changes, or pips outside the new
        // range would keep their blinking tint.
        PaintCovered(whiteColor);
        var needed = cost / PointsPerPip;
        enoughAp = FreePips >= needed;
        // With 17 points there are three free pips; a cost of 10 needs two, but overwatch takes
        // all three.
        selectedCost = id == AbilityId.overwatch && enoughAp ? FreePips : needed;
        blink = Rising;
        Log.Info("OnSelectAbility");
    }

    public virtual void OnDeselectAbility()
    {
        blink = Off;
        PaintCovered(whiteColor);
        Log.Info("OnDeselectAbility");
    }

    public virtual void MUpdate()
    {
        if (blink == Off)
            return;
        // t runs between 0 and 1 and turns at either end; at a speed of 2 each way takes half a
        // second.
        t = Maths.Clamp01(t + blinkSpeed * blink * Clock.Delta);
        blink = t >= 1 ? Falling : t <= 0 ? Rising : blink;
        PaintCovered(Color.Lerp(whiteColor, enoughAp ? useColor : notEnoughColor, t));
    }

    public void SetSpriteForItemsNeededForAction(Sprite sprite) =>
        ChangeCovered(sprite, static (pip, sprite) => pip.Sprite = sprite);

    public abstract void OnActionAdded(byte abilityId, int cost);

    public abstract void OnUndoAction(byte abilityId, int cost);

    protected abstract void OnInitialize();

    protected void ShowIcon(int iconId, float x)
    {
        last = iconsPool.GetObject();
        (last.icon.Sprite, last.Rect.X) = (icons.IconByAbilityId(iconId), x);
        last.Node.SetActive(true);
    }

    void PaintCovered(Color color) => ChangeCovered(color, static (pip, color) => pip.Color = color);

    void ChangeCovered<T>(T value, Action<Image, T> change)
    {
        // Free pips are the last in the row. With ten pips, four free and a cost of two, pips 6
        // and 7 change; a cost above what is free stops at the row's end.
        var first = pips.Count - FreePips;
        for (var i = first; i < Math.Min(first + selectedCost, pips.Count); i++)
            change(pips[i], value);
    }
}
