/*
 * Creates the 3D side of the menu and exposes the components that the screens and the routing
 * need. The constructor sets up the mercenary with his camera and controls, then BuildSwitches
 * adds the base, the studio and the weapon stand, and gathers them in a Scene3D. Those sets start
 * hidden, and all are placed around Feet, so they share one spot. Property initialisers run before
 * the constructor's body, which is why Resolutions and WeaponStand are ready for use there.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>All that lies behind the menu's screens: the base, the studio, the mercenary and their cameras.</summary>
sealed class MenuStage
{
    /// <summary>
    /// Has every bit set but the one for the loot box layer; for a layer of 3 it would clear just
    /// the bit worth 8.
    /// </summary>
    const int AllButBoxes = ~(1 << LootboxCtrl.RenderLayer);

    /// <summary>Where the mercenary stands, which puts his chest in the middle of the fixed cameras' view.</summary>
    static readonly Vector3 Feet = new(-25.9f, HomeBase.DeckHeight, -0.9f);

    /// <summary>
    /// Must stay below Feet: static fields are initialised in the order written, and above it this
    /// would be worked out from a zero vector.
    /// </summary>
    static readonly Vector3 WeaponPlace = Feet + Vector3.UnitY * 1.3f;

    public MenuStage()
    {
        var camera = CameraAt(Feet, fieldOfView: 63);
        var (spawnPoint, orbitCentre, turntable) = (NodeAtFeet("Spawn"), NodeAtFeet("Orbit"), NodeAtFeet("Turntable"));
        var container = new Node("Mercenary").With(spawnPoint, orbitCentre, turntable, camera).Hidden();
        Character = container.Add(new Character3D { spawnPoint = spawnPoint });

        var region = Group().Named("Mercenary").Size(260, 560).At(Anchor.Center, 0, -Theme.Loose);
        // Add returns the component, so the property holds the control and not its page.
        // HomeLayout receives this one; the turntable goes into the menu layer. Both drive the
        // same camera.
        Orbit = Page("Orbit", region)
            .Add(new CameraRotateAround { target = orbitCentre, cam = camera, clickedRegion = region.Rect });
        Turntable = Page("Turntable").Hidden()
            .Add(new Character3DRotating { target = turntable, point = spawnPoint, cam = camera });

        Switches = BuildSwitches(container);
        // Holds just the 3D sets and the flat substitute; whoever builds the scene has to place
        // the control pages.
        Root = new Node("Stage").With(Switches, Substitute);
    }

    public Node Root { get; }
    public Scene3D Switches { get; }
    public Character3D Character { get; }
    public CameraRotateAround Orbit { get; }
    public Character3DRotating Turntable { get; }
    public List<RenderResolution> Resolutions { get; } = [];
    public Node WeaponStand { get; } = new("WeaponStand") { LocalPosition = WeaponPlace };

    /// <summary>A still, dimmed view of the base, so that a flat screen costs no 3D drawing.</summary>
    public Node Substitute { get; } =
        Layer("Substitute", UiOrder.Overhead,
            Picture(HomeBase.Panorama, Color.Hex(0x7C9CDC), Fit.Cover).Stretch(),
            Gradient(Theme.Night.WithAlpha(0.5f), Theme.Night.WithAlpha(0.84f)).Stretch())
        .Hidden();

    static Node NodeAtFeet(string name) => new(name) { LocalPosition = Feet };

    Scene3D BuildSwitches(Node container)
    {
        // Build moves the yard so that the command post stands under Feet: its foot at (25, 0, 37)
        // lands on (-25.9, 0, -0.9), with the deck 5.5 above it, at the mercenary's feet.
        var world = HomeBase.Build(Feet).Hidden();
        var studio = Studio.Build(Feet, out var hall).Hidden();
        var studioCamera = CameraAt(Feet + new Vector3(0, 2.6f, -4), fieldOfView: 45).Node.Hidden();
        var weaponLights = Studio.WeaponLights(WeaponPlace).Hidden();
        // Kept as a camera, not a node, because it takes its own light and background here. It is
        // hidden through its parent.
        var weaponCamera = CameraAt(WeaponPlace - Vector3.UnitZ * 1.7f, fieldOfView: 45);
        (weaponCamera.Lighting, weaponCamera.Background) = (Lighting.Studio(cameraYaw: 0), Theme.Night);
        var weapon = new Node("Weapon").With(WeaponStand, weaponCamera).Hidden();

        return new Node("Scene3D").With(container, world, studio, studioCamera, weaponLights, weapon).Add(new Scene3D
        {
            characterContainer = container,
            world = world,
            sphere = studio,
            sphereRenderer = hall,
            sphereCamera = studioCamera,
            sphereLights = weaponLights,
            weapon = weapon,
        });
    }

    /// <summary>
    /// Make the stage's cameras here: this also records a RenderResolution for each, and MainMenu
    /// is given that list.
    /// </summary>
    Camera CameraAt(Vector3 position, float fieldOfView)
    {
        var node = new Node("Camera") { LocalPosition = position };
        var camera = node.Add(new Camera { FieldOfView = fieldOfView, Near = 0.2f, LayerMask = AllButBoxes });
        Resolutions.Add(node.Add(new RenderResolution { cam = camera }));
        return camera;
    }
}
