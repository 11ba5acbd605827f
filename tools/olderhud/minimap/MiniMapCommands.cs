namespace Kestrane.Tools.OlderHud;

/// <summary>Shows squad commands on the minimap, as many at a time as it has items for.</summary>
public sealed class MiniMapCommands : Component
{
    const int ItemCount = 12;

    readonly List<MiniMapCommandItem> items = [];

    public required Template<MiniMapCommandItem> template { get; init; }
    public required MiniMap miniMap { get; init; }
    public required MapCommandIcons icons { get; init; }

    public void Initialize()
    {
        while (items.Count < ItemCount)
        {
            items.Add(template.Copy(miniMap));
            items[^1].Hide();
        }
    }

    public void ShowCommand(MinimapCommand command, Vector2 normPos) =>
        GetNextItem()?.Show(icons.GetSprite(command), miniMap.NormPosToMinimapAnchoredPos(normPos));

    public MiniMapCommandItem? GetNextItem() => items.Find(item => !item.Showed);
}
