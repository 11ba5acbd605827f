/*
 * Builds a battle from its players' records and connects the parts by events and shared objects.
 * The constructor creates the world, the figures, the player's own figure with its ghost, and the
 * action queue; Run then wires figure, playback, HUD and planning, and opens the battle to events
 * last. The order matters, since later steps use what earlier ones set. Afterwards the instance
 * lives on through its handlers for added and undone actions and for the player's death.
 */
namespace Kestrane;

/// <summary>Creates a battle's characters and joins them to planning, playback and the HUD.</summary>
sealed class BattleAssembly
{
    readonly EntryPoint scene;
    readonly MainUI ui;
    readonly PlayerInteraction interaction;
    readonly ClientWorld world;
    readonly Hollow me;
    readonly Ghost ghost;
    readonly BattleLog log;
    readonly ActionQueue queue;

    BattleAssembly(EntryPoint scene, PlayerInitInfo[] players)
    {
        (this.scene, ui, interaction) = (scene, scene.ui, scene.pInteraction);
        // FindMyTeam looks the player's id up in the scene's records and falls back to Team.A when
        // it is not there. The start zone, the enemies scanner and the camera later read this
        // team.
        Owner.SetTeam(EntryPoint.FindMyTeam());
        world = new ClientWorld(scene.mapShell, players.Length);
        scene.characterCreator.Initialize(world, scene.factory, ui);
        ui.ingameLog.Initialize();
        CreateCharacters(players);

        // Character ids are indexes into chars, so the figures must exist by now and the player's
        // own id must be below the number of players.
        me = world.chars[Owner.id];
        ghost = scene.characterCreator.InitializeGhost(me);
        log = new BattleLog(ui.chat);
        queue = new ActionQueue(ghost, me);
        // The planner needs the queue and the queue needs the ghost, so the ghost can get its
        // planner only after both exist.
        ghost.planner = new PlannerHelper(ghost, me, queue);
    }

    /// <summary>
    /// The assembly is returned only when each step has succeeded. If one throws, EntryPoint has no
    /// assembly to start and abandons the battle instead.
    /// </summary>
    public static BattleAssembly Run(EntryPoint scene, PlayerInitInfo[] players)
    {
        var assembly = new BattleAssembly(scene, players);
        assembly.WireOwnFigure();
        assembly.WirePlayback();
        assembly.WireHud();
        assembly.WirePlanning();
        assembly.Open();
        return assembly;
    }

    /// <summary>
    /// Enemies and allies get a row in their list, and the player's own figure gets none. Only an
    /// ally's row can be clicked to bring the figure into focus.
    /// </summary>
    void CreateCharacters(PlayerInitInfo[] players)
    {
        foreach (var info in players)
        {
            var figure = scene.characterCreator.Create(info);
            world.chars[figure.id] = figure;
            figure.interaction = interaction;
            if (figure.IsEnemy)
                ListEnemy(figure, visible: info.visible == 1);
            else if (info.id != Owner.id)
                AddRow(ui.alliesInfo, figure).clickDetector.OnClick += () => interaction.FocusOnHollow(figure);
        }
        // Whether there are allies is known only after the loop; a player who fights alone has no
        // row here.
        ui.alliesInfo.HideIfEmpty();
    }

    /// <summary>
    /// The marker's handlers are attached before LightUp, so that they hear whatever events it
    /// raises.
    /// </summary>
    void ListEnemy(Hollow figure, bool visible)
    {
        figure.OnLighted += ui.marker.EnemyIsLighted;
        figure.OnBecomeOutOfSight += ui.marker.EnemyIsOutOfSight;
        figure.OnDie += ui.marker.EnemyIsDead;
        if (visible)
            figure.LightUp();
        AddRow(ui.enemiesInfo, figure);
    }

    EnemyView AddRow(EnemiesInfo list, Hollow figure)
    {
        var row = list.Add();
        row.hollow = figure;
        row.SetName(figure.name);
        row.SetClassIcon(scene.characterCreator.classIcons.GetIcon(figure.classCode));
        figure.OnHpIsChanged += row.UpdateHp;
        figure.OnDie += list.OnDie;
        return row;
    }

    void WireOwnFigure()
    {
        Owner.SetOwner(me);
        Owner.SetGhost(ghost);
        me.body.SetVisible(true);
        me.gui.ThisIsMyCharacter();
        me.OnReceiveDamage += _ => ui.getDmgFlickering.Flicker();
        me.OnHpIsChanged += _ => ui.UpdatePlayersHP();
        // OnIamDead uses ui.visibility, which WirePlayback sets later, so no death may be raised
        // before that step.
        me.OnDie += OnIamDead;
        me.pers.effects.OnEffectAdded += ui.playerView.effects.AddEffect;
        me.pers.effects.OnEffectDisabled += ui.playerView.effects.RemoveEffect;
    }

    /// <summary>
    /// One Battle and one log are shared by the figures, the events facade and the action factory,
    /// so they work on the same state. The turn player has to be complete before the interaction
    /// and its turn receiver are given it.
    /// </summary>
    void WirePlayback()
    {
        var battle = new Battle(world.chars, log, ui);
        foreach (var figure in world.chars)
            figure.SetRefs(battle, log);

        var turnPlayer = scene.Node.Add(new TwoStageTurnPlayer());
        turnPlayer.SetRefs(new EventsFacade(log, scene.factory, world.map, KsData.data, battle), interaction);
        turnPlayer.Initialize(new HollowActionsBuilder(new HollowActionFactory(world.map, battle)), world.chars);
        var checker = new VisibilityChecker(world.world, world.chars);
        ui.visibility = new VisibilityPresenter(ui.playerView.visibility, checker);
        turnPlayer.OnUpdateVisibilityCode += ui.visibility.UpdateVisibilityCode;

        // IngameNetEventsHandler reads this receiver's result at the end of a playback to tell
        // whether another turn is to be planned.
        interaction.turnReceiver = new GameTurnReceiver(world.chars, world.map.map, turnPlayer);
        interaction.Initialize(ui, world, new GhostActionFactory(ghost, KsData.data.ability), turnPlayer);
        interaction.SetRefs(ghost, me, scene.battleHandler);
        // The same queue feeds the HUD's action points and the ghost's planner; another instance
        // here would let them drift apart.
        interaction.queue = queue;
    }

    void WireHud()
    {
        ui.playerView.SetName(me.name);
        ui.playerView.SetPortrait(me.pers.character);
        ui.focusPlayer.OnClick += () => interaction.FocusOnHollow(me);
        // This is an assignment, so it replaces any earlier handler, unlike the subscriptions
        // around it.
        ui.timer.OnTimeElapsed = interaction.OnAcceptInitialPosition;
        ui.actionPoints.Initialize(queue.queue);
        ui.flyingIcons.Initialize();
        ui.popup.Initialize();

        var input = scene.planning.input;
        input.OnCameraTransformed += ui.OnCameraWasTransformed;
        // Handlers run in the order they are added: the ability bar gets a tap first, then the
        // HUD, then the ability's description.
        input.OnTapped += ui.ability.OnTapped;
        input.OnTapped += ui.OnTapped;
        input.OnTapped += ui.ability.desc.OnTapped;

        // EntryPoint clears the signals when a scene is created, so these listeners must be added
        // anew for each battle.
        Signals.Get<OnActionAddedSignal>().AddListener(OnActionAdded);
        Signals.Get<OnUndoActionSignal>().AddListener(OnUndoAction);
        Signals.Get<OnNewTurnStartedSignal>().AddListener(log.StartNewTurn);
    }

    void WirePlanning()
    {
        var interactors = scene.planning.interactionFactory;
        interactors.Initialize(world, ghost);
        var move = interactors.CreateMoveInteractor();
        var (shot, area) = (interactors.CreateShotInteractor(), interactors.CreateAoeInteractor());
        var manager = new InteractionManager(move, shot, area) { input = scene.planning.input };
        interaction.interactionManager = manager;

        // The bar is set up after the interaction has its manager, and before the callbacks below,
        // which are bound to the bar's methods.
        var bar = SetUpAbilitiesBar();
        manager.SetupCallbacks(
            bar.OnSelectShotTargetInShotMode,
            cellId => bar.OnSelectAoeTargetInAoeMode((short)cellId),
            bar.OnSelectTargetInTargetSelectionMode);

        // The move interactor first serves to choose a start cell, within the zone of the player's
        // team. Mode, zone and handlers are set before ShowMoves is called.
        move.startMode = true;
        move.startZone = Owner.team == Team.B ? world.map.map.zoneB : world.map.map.zoneA;
        move.OnSelectTarget += interaction.OnSelectMoveTarget;
        move.OnSelectStartCell += interaction.OnSelectStartCell;
        move.OnEnemyHollowClick += bar.SwitchToShotModeFromMoveMode;
        move.OnRefuse += interaction.Refuse;
        area.OnRefuse += reason =>
        {
            bar.OnRefusedTarget();
            interaction.Refuse(reason);
        };
        interaction.ShowMoves();
        scene.planning.alliesPlanDrawer.Initialize(world);
    }

    /// <summary>
    /// The checker and tooltips are built on the ghost rather than on the player's own figure, so
    /// the bar goes by the ghost's action points and ammo. Buttons are set and aligned only once
    /// the bar is initialized.
    /// </summary>
    AbilitiesBar SetUpAbilitiesBar()
    {
        var abilities = KsData.data.ability;
        var checker = new AbilityChecker(ghost.Ap, ghost.Ammo, abilities);
        var tooltips = new TooltipText(KsData.data, ghost.pers);
        var facade = new AbilityFacade(ghost.pers, scene.abilityIcons, tooltips, checker)
        {
            log = log,
            interaction = interaction,
        };

        var bar = ui.ability;
        var scanner = new EnemiesScanner(world, ghost, abilities, Owner.team);
        bar.Initialize(new AbilityInteractor(interaction), facade, scanner);
        bar.camSmooth = scene.cameraSmooth;
        ui.SetAbilityButtons();
        bar.AlignButtons();
        return bar;
    }

    /// <summary>Lets the battle's events in, and the player look at it.</summary>
    void Open()
    {
        Scenes.Find<IVisualDebugger>()?.Initialize(me);
        // Events can reach the battle from here on, so the wiring above has to be finished; the
        // handler gets the same figures and interaction.
        scene.battleHandler.SetIngameHandler(scene.Node.Add(new IngameNetEventsHandler
        {
            chars = world.chars,
            ui = ui,
            interaction = interaction,
            alliesPlanDrawer = scene.planning.alliesPlanDrawer,
        }));
        // ClientWorld creates its rules world with an empty array of fighters, which is filled
        // only here.
        foreach (var figure in world.chars)
            world.world.AddPlayer(figure.pers);

        scene.cameraSmooth.SetBounds(world.map.GetBounds());
        scene.cameraSmooth.SetGroundY(world.map.startPos.Y);
        scene.cameraSmooth.Initialize(ghost.Node, Owner.team);
    }

    /// <summary>
    /// Expects the ghost's points to be charged already: an action that takes them from 2 to 0
    /// marks them as spent.
    /// </summary>
    void OnActionAdded(GhostAction action)
    {
        if (ghost.Ap.available <= 0)
            ui.OnSpendAllAP();
        ui.ability.UpdateState();
        ui.actionPoints.OnActionAdded();
        Metrics.Instance.OnActionAdded(log.GetAbilityName((byte)action.listId));
    }

    /// <summary>
    /// The reverse of OnActionAdded: once an undo brings the points from 0 back to 2, the end turn
    /// button loses its colour.
    /// </summary>
    void OnUndoAction(GhostAction action)
    {
        if (ghost.Ap.available > 0)
            ui.ResetEndTurnBtnColor();
        ui.ability.UpdateState();
        ui.actionPoints.OnUndoAction();
        Metrics.Instance.OnUndoAction(log.GetAbilityName((byte)action.listId));
    }

    void OnIamDead(Hollow figure)
    {
        ghost.planner.CopyHollowState();
        ui.UpdatePlayersHP();
        ui.visibility.OnIamDead();
        Metrics.Instance.PlayerDie();
    }
}
