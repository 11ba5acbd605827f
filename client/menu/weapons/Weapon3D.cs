/*
 * Replaces the displayed model with a copy of the weapon's prefab, fitted and centred at the spawn
 * point. A weapon that is not assembled has its materials swapped but keeps its textures.
 */
namespace Kestrane.MainMenu;

/// <summary>The model of the weapon on show.</summary>
public sealed class Weapon3D : Component
{
    const float LargestScale = 2.3f;
    const float ShrinkPerHeight = 0.6f;

    public required Node spawnPoint { get; init; }
    public required Material notAssembledMaterial { get; init; }

    public Node? weapon { get; private set; }

    public void Create3DWeapon(short uid, bool assembled)
    {
        weapon?.Discard();
        weapon = KsData.weaponList[KsData.data.weapon[uid]].prefab.Copy(spawnPoint);
        var bounds = weapon.Require<MeshRenderer>().Mesh?.Bounds ?? default;
        // Taller models are shrunk more: a height of 1 gives a factor of 1.7, and a model without
        // a mesh gets the full 2.3.
        weapon.LocalScale = spawnPoint.LocalScale * (LargestScale - ShrinkPerHeight * bounds.Size.Y);
        weapon.LocalRotation = Quaternion.Identity;
        // Moves the middle of the mesh, not its origin, to the spawn point. The offset uses the
        // scale, so the scale must be set first.
        weapon.LocalPosition = -bounds.Center * weapon.LocalScale;
        if (assembled)
            return;

        foreach (var renderer in weapon.AllInTree<MeshRenderer>())
        {
            // Read before the material is replaced, as the texture is reached through the old one.
            var texture = renderer.Material.Texture;
            renderer.Material = notAssembledMaterial;
            renderer.Material.Texture = texture;
        }
    }
}
