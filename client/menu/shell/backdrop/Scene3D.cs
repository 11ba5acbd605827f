namespace Kestrane.MainMenu;

/// <summary>The switches of the 3D backdrop. The sphere is the studio in which figures and weapons are shown.</summary>
public sealed class Scene3D : Component
{
    public required Node weapon { get; init; }
    public required Node characterContainer { get; init; }
    public required Node world { get; init; }
    public required Node sphere { get; init; }
    public required Node sphereCamera { get; init; }

    /// <summary>The studio's own walls and floor, which give way to the weapon's lights.</summary>
    public required Renderer sphereRenderer { get; init; }

    public required Node sphereLights { get; init; }

    public void SwitchCharacterWithWorld(bool on) => Switch(on, characterContainer, world);

    public void SwitchCharacterWithSphere(bool on) => Switch(on, characterContainer, sphere);

    public void SwitchSphereWithCamera(bool on) => Switch(on, sphere, sphereCamera);

    public void SwitchWeapon(bool on)
    {
        Switch(on, weapon, sphere, sphereLights);
        sphereRenderer.Enabled = !on;
    }

    static void Switch(bool on, params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            node.SetActive(on);
    }
}
