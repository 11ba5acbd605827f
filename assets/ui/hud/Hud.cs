/*
 * Assembles the battle HUD under one root node and returns the MainUI that drives it. Build makes
 * the overhead scene, the top page and the bottom page first, then stacks them in layers with the
 * end window, chat and options. The out variables gathered on the way feed two components:
 * OverheadSpacing, which learns what the figures' plates must keep clear of, and MainUI, which
 * gets the controls. Both are therefore created only after the layers are complete.
 */
namespace Kestrane.Assets;

/// <summary>The battle HUD as a whole: where each piece stands, leaving the middle to the battle.</summary>
public static class Hud
{
    /// <summary>
    /// The distance from a side edge to the first free spot beside a player list. The timer uses it
    /// on the left and the tools on the right.
    /// </summary>
    const float BesideList = Theme.Margin + PlayerLists.Width + Theme.Gap;
    const float ToolPitch = Theme.ControlHeight + Theme.Tight;

    /// <summary>The battle's number stands along the bottom edge left of the turn's buttons, which it would seem part of.</summary>
    const float BesideControls = Theme.Margin + TurnLayout.ControlsWidth + Theme.Gap;

    /// <summary>The top edge's middle stays free: enemies are mostly ahead, so their markers gather there.</summary>
    const float BannerTop = 72;

    /// <summary>
    /// The untinted map icon stands for the overview being off, and a tinted one made from it for
    /// on.
    /// </summary>
    static readonly Sprite OverviewOff = IconSprite("Ui/map");

    /// <param name="otherPanels">Shown over the battle by others, which the figures' plates keep out from under too.</param>
    public static MainUI Build(params ReadOnlySpan<Node> otherPanels)
    {
        // Figures come first, then popups, then the damage flash, so later ones are drawn over
        // earlier ones.
        var scene = Layer("Overhead", UiOrder.Overhead,
            Page("Figures").PassThrough().Ref(out var figures),
            Overhead.Popups(out var popups),
            StatusLayout.DamageFlash(out var flash));

        // Places 1 and 2 of the tool row are filled here. Place 0, nearest the list, belongs to
        // the options button, which is built in a higher layer below but keeps its spot in the
        // same row. The announcement and the countdown share one position, and the toast stands
        // one control height lower.
        var top = Page("Top",
            PlayerLists.Allies(out var allies).At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
            PlayerLists.Enemies(out var enemies).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin),
            Tool(1, Overview(out var overview, out var overviewIcon), "HUD_OVERVIEW"),
            Tool(2, IconButton(out var log, "Ui/log"), "BATTLE_LOG_TITLE"),
            Column(TurnLayout.Timer(out var timer)).Ref(out var time).At(Anchor.TopLeft, BesideList, -Theme.Margin),
            TurnLayout.Announcement(out var label).At(Anchor.Top, 0, -BannerTop),
            TurnLayout.LastSeconds(out var countdown).At(Anchor.Top, 0, -BannerTop),
            VisibilityWidgets.Toast(out var toast).At(Anchor.Top, 0, -BannerTop - Theme.ControlHeight),
            TurnLayout.Refusal(out var refusal),
            Text(out var stats, Theme.Small.In(Theme.Ink).Outlined).At(Anchor.Left, Theme.Margin, Theme.Loose));

        var bottom = Page("Bottom",
            StatusLayout.Messages(out var messages),
            StatusLayout.BattleId(out var battleId).At(Anchor.BottomRight, -BesideControls, Theme.Tight),
            AbilityBarLayout.Build(out var abilities),
            PhaseBarLayout.Build(out var phases),
            StatusLayout.Soldier(out var soldier, out var focus).At(Anchor.BottomLeft, Theme.Margin, Theme.Margin),
            TurnLayout.AcceptPosition(out var accept),
            TurnLayout.Controls(StatusLayout.Weapon(out var weapon), out var endTurn, out var undo)
                .Ref(out var controls));

        // The end window lies at one less than UiOrder.Dialog, so the chat and the options button
        // have a layer of their own above it. That keeps them usable once the battle has ended.
        var root = new Node("Hud").With(
            scene,
            Layer("Battle", UiOrder.Screen,
                top, bottom, Overhead.Markers(out var markers), StatusLayout.Fliers(out var fliers)),
            EndWindowPanel.Build(out var endWindow),
            Layer("AboveEndWindow", UiOrder.Dialog,
                ChatPanel.Build(out var chat),
                Tool(0, IconButton(out var optionsButton, "Ui/options"), "HUD_OPTIONS")),
            OptionsPanel.Build(out var options));

        // Added this late because its panels come from the top, bottom and options layers. A new
        // HUD panel that plates should avoid has to be listed here as well.
        scene.Add(new OverheadSpacing
        {
            Figures = figures,
            Popups = popups.Node,
            Panels =
            [
                allies.Node, enemies.Node, time, overview.Node, log.Node, optionsButton.Node, soldier.Node, controls,
                abilities.holder.Node, phases.Node, options.fps, .. otherPanels,
            ],
            Markers = markers.images,
            Notices = [refusal.Node, label.Node],
        });

        // The initializer runs before the outer Add, so the scaler, the mover and the audio
        // components are on the root before MainUI joins them.
        var ui = root.Add(new MainUI
        {
            hollowGUIContainer = figures,
            marker = markers,
            popup = popups,
            getDmgFlickering = flash,
            alliesInfo = allies,
            enemiesInfo = enemies,
            birdsModeBtn = overview,
            birdsImage = overviewIcon,
            birdsModeOff = OverviewOff,
            birdsModeOn = OverviewOff.Tinted(Theme.Accent),
            timeGO = time,
            timer = timer,
            label = label,
            countdown = countdown,
            visibilityLabel = toast,
            tapRefusal = refusal,
            statsText = stats,
            playerView = soldier,
            focusPlayer = focus,
            ingameLog = messages,
            logId = battleId,
            actionPoints = phases,
            ability = abilities,
            acceptInitialPosition = accept,
            turnControl = controls,
            weapon = weapon,
            undoBtn = undo,
            endTurnBg = endTurn.Node.Require<Image>(),
            apLeftColor = TurnLayout.PlanOpen,
            apSpentColor = TurnLayout.PlanFull,
            flyingIcons = fliers,
            chat = chat,
            endWindow = endWindow,
            optionsBtn = optionsButton,
            options = options,
            uiScaler = root.Add(new UIScaler()),
            uiMover = root.Add(new UIMover { turnControl = controls.Rect }),
            guiAudio = HudSounds.AddTo(root),
        });
        // These two clicks are wired here, while the other buttons are only handed over as fields.
        endTurn.OnClick += ui.OnEndTurnClick;
        log.OnClick += ui.OnLogClick;
        return ui;
    }

    /// <summary>Tools stand in a row that runs leftwards from the enemies list.</summary>
    static Node Tool(int place, Node button, [LocKey] string hint) =>
        button.Hinted(Anchor.Bottom, hint)
            .At(Anchor.TopRight, -(BesideList + place * ToolPitch), -Theme.Margin);

    /// <summary>
    /// Built by hand rather than with IconButton, because MainUI needs the image itself to swap its
    /// sprite. The icon gets no sprite here.
    /// </summary>
    static Node Overview(out Button overview, out Image icon) =>
        Group(Icon(out icon)).Size(Theme.ControlHeight).On(Theme.Tool.Face).Clickable(out overview);
}
