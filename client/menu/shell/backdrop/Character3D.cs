/*
 * Rebuilds the model from the profile at each Setup: the old one is hidden and destroyed, and the
 * selected mercenary is created with his current weapon and learned talents.
 */
namespace Kestrane.MainMenu;

/// <summary>Holds the model of the selected mercenary with his weapon.</summary>
public sealed class Character3D : Component
{
    public required Node spawnPoint { get; init; }
    public Node? current { get; private set; }

    public void Setup()
    {
        current?.Discard();
        var merc = Game.pData.SelectedMercenary();
        current = KsData.characterInstantiator.Create(
            KsData.data.character[merc.uid],
            Game.pData.SelectedWeaponFor(merc).uid,
            new TalentTree(merc.learnedTree),
            KsData.data);
        current.SetParentAndReset(spawnPoint);
    }
}
