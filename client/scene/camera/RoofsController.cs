/*
 * Switches roof nodes on and off from the list that FindAll fills; until that has run, switching
 * does nothing.
 */
namespace Kestrane;

/// <summary>Takes all roofs off for the overview and puts them back.</summary>
public sealed class RoofsController : Component
{
    List<Node> roofs = [];

    public void FindAll()
    {
        // One entry per collider, so a node may be listed twice.
        roofs = Scenes.FindAll<Collider>().ConvertAll(each => each.Node).FindAll(n => n.Layer == MapShell.roofLayer);
        Log.Info($"find {roofs.Count} roof colliders");
    }

    public void TurnOn() => SwitchRoofs(true);

    public void TurnOff() => SwitchRoofs(false);

    public void SwitchRoofs(bool shown)
    {
        foreach (var roof in roofs)
            roof.SetActive(shown);
    }
}
