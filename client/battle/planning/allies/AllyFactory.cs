namespace Kestrane.Planning;

/// <summary>The pooled marks of one team-mate's plan: its path, bars of icons, aiming lines and area markers.</summary>
public sealed class AllyFactory : Component
{
    readonly List<AbilityIcon> icons = [];
    readonly List<(AllyAbilityBar Bar, Vector3 Place, float Lift)> shownBars = [];
    readonly List<AllyLine> shownLines = [];
    int curIcon;

    public required LineRenderer path { get; init; }

    /// <summary>The interface rectangle that holds the bars.</summary>
    public required Node root { get; init; }

    /// <summary>A bar over the figure itself stands this much higher, clear of its name and health.</summary>
    public required float namePlateHeight { get; init; }

    public required AbilityIcons abilityIcons { get; init; }
    public required Template<AbilityIcon> abilityIcon { get; init; }
    public required Template<AllyAbilityBar> allyAbilityStatusBar { get; init; }
    public required Template<LineRenderer> allyLine { get; init; }
    public required Template<Renderer> allyGrenadeRadius { get; init; }

    ObjPool<AllyAbilityBar> bars => field ??= new(allyAbilityStatusBar, 0, root);
    ObjPool<LineRenderer> lines => field ??= new(allyLine, 0, Node);
    ObjPool<Renderer> aoe => field ??= new(allyGrenadeRadius, 0, Node);

    /// <summary>Icons shown one after another for the same place share a bar.</summary>
    public AbilityIcon ShowIcon(int iconId, Vector3 place, bool popIn)
    {
        var holder = GetStatusBar(place).holder;
        if (curIcon == icons.Count)
        {
            icons.Add(abilityIcon.Copy(holder));
            icons[^1].Initialize(abilityIcons.iconScale);
        }

        var icon = icons[curIcon++];
        icon.Node.SetParent(holder).BringToFront();
        icon.image.Sprite = abilityIcons.IconByAbilityId(iconId);
        icon.bg.Sprite = abilityIcons.bgPlanning;
        icon.Show(popIn);
        return icon;
    }

    /// <summary>Draws a line from an icon of the newest bar.</summary>
    public void ShowNewLine(AbilityIcon icon, Vector3 aim)
    {
        var line = lines.GetObject();
        line.Node.SetActive(true);
        line.Points.Clear();
        line.Points.AddRange(shownBars[^1].Place, aim);
        shownLines.Add(new AllyLine(line, icon, shownBars[^1].Place));
    }

    public void ShowNewGrenade(Vector3 aim) => aoe.GetObject().Node.SetActive(true).Position = aim;

    public void SetIconsBgToGray()
    {
        foreach (var icon in icons)
            icon.bg.Sprite = abilityIcons.bgComplete;
    }

    public void Reset()
    {
        path.Points.Clear();
        curIcon = 0;
        foreach (var icon in icons)
            icon.Node.SetActive(false);
        shownBars.Clear();
        shownLines.Clear();
        bars.DeactivateAll();
        lines.DeactivateAll();
        aoe.DeactivateAll();
    }

    public void UpdateLines()
    {
        foreach (var line in shownLines)
            line.MUpdate();
    }

    protected override void OnLateUpdate()
    {
        foreach (var (bar, place, lift) in shownBars)
            bar.Rect.ScreenPosition = Utils.ScreenPos(place) + Vector2.UnitY * lift * Canvas.PixelsPerUnit;
        UpdateLines();
    }

    AllyAbilityBar GetStatusBar(Vector3 place)
    {
        if (shownBars.Count == 0 || shownBars[^1].Place != place)
        {
            shownBars.Add((bars.GetObject(), place, path.Points.Count == 0 ? namePlateHeight : 0));
            shownBars[^1].Bar.Node.SetActive(true);
        }

        return shownBars[^1].Bar;
    }

    /// <summary>A line in the scene that starts behind an icon, as deep as the icon's bar stands.</summary>
    readonly record struct AllyLine(LineRenderer Line, AbilityIcon Icon, Vector3 Place)
    {
        public void MUpdate()
        {
            if (Camera.Main is { } camera)
                Line.Points[0] = camera.ScreenToWorld(Icon.Rect.ScreenPosition, camera.View.DepthOf(Place));
        }
    }
}
