/*
 * Links the older HUD pieces to a battle by reading its state, mostly once a frame. OnStart
 * initialises the views, the gradient and the minimap and makes a health bar for each character,
 * with a row for those who are not enemies. OnUpdate then compares the turn, the ghost and the
 * pointer with what it last saw and refreshes what depends on them. OnGui offers switches for
 * trying the pieces by hand, and the command chosen there is the one that clicks on the minimap
 * and the pad place.
 */
using Kestrane.Assets;
using QuorvelLib.Data;
using QuorvelLib.StatsModule;

namespace Kestrane.Tools.OlderHud;

/// <summary>Drives the older HUD pieces from a running battle, which knows nothing of them.</summary>
public sealed class OlderHudStand : DebugWindow
{
    /// <summary>
    /// None is left out, as it has neither a text nor an icon to choose.
    /// </summary>
    static readonly MinimapCommand[] allCommands =
        [.. Enum.GetValues<MinimapCommand>().Where(command => command != MinimapCommand.None)];

    readonly List<(Hollow Hollow, HPBar Bar)> bars = [];
    readonly List<AllyView> rows = [];
    MinimapCommand command = MinimapCommand.attention;
    (GameState State, int Actions) shownPlan;
    bool showAccuracy;
    /// <summary>
    /// Set by a changed plan, a moved ghost or a changed switch; cleared only in FollowGhost, once
    /// the ghost is at rest.
    /// </summary>
    bool gradientIsStale;
    Vector3 ghostPlace;

    public required EntryPoint battle { get; init; }
    public required IActionPointsView[] pointViews { get; init; }
    public required AlliesInfo allies { get; init; }
    public required AimGUI aim { get; init; }
    public required Template<HPBar> barTemplate { get; init; }
    public required AccuracyGradient gradient { get; init; }
    public required MiniMap miniMap { get; init; }
    public required MiniMapCommands commands { get; init; }
    public required ClickableMiniMap pad { get; init; }
    public required CommandIcon padIcon { get; init; }
    public required EndGameSounds sounds { get; init; }
    public required AudioSource speaker { get; init; }

    PlayerInteraction Turn => battle.pInteraction;

    /// <summary>Stands under the entry point, and so starts after it has assembled the battle.</summary>
    protected override void OnStart()
    {
        // The views need their pips and icon pool before the first OnUpdate, where FollowPlan
        // shows or hides them.
        foreach (var view in pointViews)
            view.Initialize(Turn.ghost.Ap, Turn.queue, battle.abilityIcons);
        gradient.Initialize(Turn.ghost);
        SetUpMap(battle.mapShell);
        foreach (var hollow in Turn.cWorld.chars)
        {
            var bar = barTemplate.Copy(Node);
            bar.SetTarget(hollow);
            bars.Add((hollow, bar));
            if (!hollow.IsEnemy)
                AddRow(hollow);
        }
    }

    protected override void OnUpdate()
    {
        // Runs before FollowGhost so that a changed plan can repaint the gradient in the same
        // frame.
        FollowPlan();
        FollowGhost();
        FollowPointer();
        foreach (var view in pointViews)
            view.MUpdate();
        foreach (var (hollow, bar) in bars)
        {
            // A bar hides with its character's body, so it does not give away an enemy out of
            // sight.
            bar.Visible = hollow.body.Visible && !hollow.Dead;
            bar.SetFillAmount(hollow.pers.stats.hp.percent);
        }
    }

    protected override void OnGui(DebugGui gui)
    {
        using var area = gui.Area(new Rect(Theme.Margin, 235, 200, 320));
        ChooseGradient(gui);
        ChooseAbility(gui);
        foreach (var each in allCommands)
        {
            // The toggles act as one choice: pressing another moves the choice, and switching off
            // the current one leaves command as it was.
            if (gui.Toggle(command == each, CommandsText.GetCommandText(each) ?? ""))
                command = each;
        }

        using var row = gui.Row();
        if (gui.Button("Win"))
            sounds.PlayWin(speaker);
        if (gui.Button("Defeat"))
            sounds.PlayDefeat(speaker);
    }

    void SetUpMap(MapShell map)
    {
        miniMap.Initialize("LocationMap/" + EntryPoint.mapName, map, Turn.cWorld.chars);
        miniMap.SetupMapRect(map.startPos, map.width, map.height);
        commands.Initialize();
        // The handlers read command when the click comes, so a later choice in the window applies
        // without wiring them again.
        miniMap.OnClick += (_, place) => commands.ShowCommand(command, place);
        // The pad reports a point on the screen, hence anchoredPos is false.
        pad.OnClick += point => padIcon.Show(commands.icons.GetSprite(command), point, anchoredPos: false);
    }

    void AddRow(Hollow hollow)
    {
        var row = allies.Add();
        (row.hollow, row.avatar.Sprite) = (hollow, Catalogs.Avatars.GetIcon(hollow.classCode));
        row.SetName(hollow.name);
        row.SetClassIcon(Catalogs.Classes.GetIcon(hollow.classCode));
        // Fills the row once by hand; after that the event subscribed below keeps it up to date.
        row.UpdateHP(hollow.pers.stats);
        row.clickDetector.OnClick += () => Turn.FocusOnHollow(hollow);
        hollow.OnHpIsChanged += row.UpdateHP;
        rows.Add(row);
    }

    void FollowPlan()
    {
        // The number of actions is part of the key, so adding or undoing one calls Show again,
        // which lays the row out anew and stops any blinking.
        var plan = (Turn.State, Turn.queue.Count);
        if (plan == shownPlan)
            return;

        (shownPlan, gradientIsStale) = (plan, true);
        if (Turn.State == GameState.planning)
        {
            Array.ForEach(pointViews, view => view.Show());
            allies.OnTurnComplete();
        }
        else
        {
            Array.ForEach(pointViews, view => view.Hide());
            rows.ForEach(row => row.ToConfirmedState());
        }
    }

    /// <summary>Painting is slow, so it waits until a moving ghost has come to rest.</summary>
    void FollowGhost()
    {
        // If the ghost moves in frames 1 to 3, the gradient only turns stale there; frame 4 finds
        // the same position and paints once.
        var moved = ghostPlace != Turn.ghost.Node.Position;
        ghostPlace = Turn.ghost.Node.Position;
        gradientIsStale |= moved;
        if (!gradientIsStale || moved)
            return;

        gradientIsStale = false;
        if (showAccuracy && Turn.State == GameState.planning)
            gradient.Draw();
        else
            gradient.Hide();
    }

    void FollowPointer()
    {
        // While the mouse rests, the panel keeps its last content and no ray is cast.
        if (Turn.State != GameState.planning || Pointer.IsOverUi)
            aim.Hide();
        else if (Input.MouseDelta != Vector2.Zero)
            AimAt(EnemyUnderPointer());
    }

    /// <summary>
    /// The ray tests only the player layer, and the character is sought among the parents of the
    /// node it hits. Anyone who is not a visible enemy counts as no target.
    /// </summary>
    static Hollow? EnemyUnderPointer() =>
        Camera.Main is { } camera
        && Physics.Raycast(camera.ScreenRay(Input.Mouse), out var hit, mask: 1 << BodyAssembler.PlayerLayer)
        && hit.Node.InParents<Hollow>() is { IsEnemy: true, body.Visible: true } enemy
            ? enemy
            : null;

    void AimAt(Hollow? enemy)
    {
        if (enemy is null)
        {
            aim.Hide();
            return;
        }

        // Chance and cover are reckoned from the ghost, that is from the planned place and not
        // from where the character stands now.
        var me = Turn.ghost.pers;
        var cover = Turn.cWorld.world.Cover(me.standOn.center, enemy.pers.standOn.center);
        aim.Show(Calculator.CalculateHitChance(me, enemy.pers, me.ammunition.hand, xAccuracy: 1, cover), cover);
    }

    void ChooseGradient(DebugGui gui)
    {
        // The old settings are kept for comparison, so that the gradient is repainted only when a
        // switch has really changed.
        var earlier = (showAccuracy, gradient.mode);
        showAccuracy = gui.Toggle(showAccuracy, "Accuracy on the ground");
        var fiveColors = gui.Toggle(gradient.mode == AccuracyGradient.FiveColorMode, "In five colours");
        gradient.mode = fiveColors ? AccuracyGradient.FiveColorMode : 0;
        gradientIsStale |= earlier != (showAccuracy, gradient.mode);
    }

    void ChooseAbility(DebugGui gui)
    {
        using var row = gui.Row();
        if (gui.Button("5 AP"))
            Select(Const.stageSteps);
        if (gui.Button("10 AP"))
            Select(Const.turnSteps);
        if (gui.Button("Deselect"))
            Array.ForEach(pointViews, view => view.OnDeselectAbility());
    }

    /// <summary>
    /// Passes the shot's id, so the views take the cost as given and not the special case of
    /// overwatch.
    /// </summary>
    void Select(int cost) => Array.ForEach(pointViews, view => view.OnSelectAbility(AbilityId.shot, cost));
}
