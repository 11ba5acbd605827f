namespace Kestrane.MainMenu;

/// <summary>One team of a room: the tab that joins it and the rows of its players.</summary>
public sealed class TeamList : Component
{
    const int Capacity = 12;

    readonly List<TeamListItem> list = [];

    public required Template<TeamListItem> template { get; init; }
    public required Node content { get; init; }
    public required Button tab { get; init; }
    public required Image tabMark { get; init; }
    public required Label tabTitle { get; init; }

    public void Initialize()
    {
        while (list.Count < Capacity)
            list.Add(template.Copy(content));
        HideAll();
    }

    public void MarkAsOwn(bool own) => (tabMark.Enabled, tabTitle.Color) = (own, own ? Color.White : TeamListItem.gray);

    /// <summary>A player for whom no row is left is not listed.</summary>
    public void SetupItem(int id, string name, Sprite? classIcon, bool ready) =>
        list.Find(item => !item.Node.ActiveSelf)?.Show(id, name, classIcon, ready);

    public TeamListItem? GetItem(int id) => list.Find(item => item.Node.ActiveSelf && item.PlayerId == id);

    public void HideAll() => list.ForEach(item => item.Hide());
}
