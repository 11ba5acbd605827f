/*
 * Assembles complete characters: a rules character from CharacterFactory, a body from
 * BodyAssembler, and the interface and control components that tie them together. Initialize must
 * run first, as it supplies the world, the interface and the assembler that the other methods
 * read. Create then makes a Hollow for a start record, and InitializeGhost builds a second, hidden
 * character from the same properties for planning.
 */
namespace Kestrane;

/// <summary>Builds the figures of a battle from its start record, and the ghost of the own figure.</summary>
public sealed class CharacterCreator
{
    const float AboutFace = 180;

    /// <summary>
    /// Reads KsData.data as the object is constructed, so the game data must be loaded by then.
    /// </summary>
    readonly CharacterFactory characterFactory = new(KsData.data);

    public required BodyAssembler.Parts bodyParts { get; init; }
    public required Template<HollowGui> hollowGuiPrefab { get; init; }
    public required Template<GhostGui> ghostGuiPrefab { get; init; }
    public required Template<SideMark> sideMarkPrefab { get; init; }
    public required ClassIcons classIcons { get; init; }
    public required EffectIcons effectIcons { get; init; }
    public required AbilityIcons abilityIcons { get; init; }

    ClientWorld world { get => Wired.Get(field); set; }
    AmmoFactory factory { get => Wired.Get(field); set; }
    MainUI ui { get => Wired.Get(field); set; }
    BodyAssembler bodies { get => Wired.Get(field); set; }

    public void Initialize(ClientWorld world, AmmoFactory factory, MainUI ui)
    {
        (this.world, this.factory, this.ui) = (world, factory, ui);
        // The assembler takes the map and the ammunition factory at construction, so a new world
        // needs another call of Initialize.
        bodies = new BodyAssembler(bodyParts, world.map, factory);
    }

    public Hollow Create(PlayerInitInfo info)
    {
        var properties = info.GetProperties();
        var pers = characterFactory.Create(properties);
        // Comes before the model is placed, because the position below is worked out from
        // pers.standOn.
        pers.Occupy(world.map.map.GetDirectly(info.x, info.y));

        // Own figures start visible and enemies hidden.
        var body = bodies.CreateFigure(pers, visible: info.team == Owner.team);
        var model = body.Node;
        model.Name = info.name;
        model.Position = world.map.TerrainPos(pers.standOn, MapShell.GroundClearance);
        // Team B is turned by 180 degrees, so that the two sides face opposite ways.
        model.Rotation = Rotations.Euler(0, info.team == Team.B ? AboutFace : 0);

        var hollow = model.Add(new Hollow
        {
            pers = pers,
            properties = properties,
            body = body,
            ragdoll = model.Require<RagdollHelper>(),
            hider = model.Require<SmoothHide>(),
            gui = CreateGui(pers),
            guiCtrl = model.Add(new HollowGuiController()),
            world = world,
            ui = ui,
            factory = factory,
        });
        // The controller gets the finished hollow and its gui, hence after the initializer and
        // before it is subscribed to the death event.
        hollow.guiCtrl.Setup(hollow, hollow.gui);
        hollow.OnDie += hollow.guiCtrl.OnDie;
        sideMarkPrefab().Follow(hollow);
        return hollow;
    }

    /// <summary>The ghost has a rules character of its own, so that planning never touches the figure's.</summary>
    public Ghost InitializeGhost(Hollow h)
    {
        // Uses the properties kept on the hollow, so the ghost starts from the same values but has
        // its own state.
        var pers = characterFactory.Create(h.properties);
        pers.Occupy(h.pers.standOn);

        var body = bodies.CreateGhost(pers);
        body.Node.Position = h.Node.Position;
        var ghost = body.Node.Add(new Ghost { gui = ghostGuiPrefab.Copy(ui.hollowGUIContainer) });
        ghost.Initialize(pers, body, world, ui, KsData.data);
        ghost.gui.abilities.Initialize(abilityIcons);
        // Hidden last, once body and gui exist; the ghost stays so until something shows it.
        ghost.SetVisible(false);
        return ghost;
    }

    HollowGui CreateGui(Pers pers)
    {
        var gui = hollowGuiPrefab.Copy(ui.hollowGUIContainer);
        gui.abilities.Initialize(abilityIcons);
        gui.effects.icons = effectIcons;
        gui.SetPlayer(pers.name, classIcons.GetIcon(pers.clas));
        return gui;
    }
}
