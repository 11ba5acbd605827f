namespace Kestrane.MainMenu;

/// <summary>One row of the map list.</summary>
public sealed class LevelItem : Component, IPressable
{
    public required Label text { get; init; }
    public string level { get; set; } = "";
    public Action<LevelItem>? OnSelect { get; set; }

    public void OnPointerDown(PointerEvent pointer) => OnSelect?.Invoke(this);
}

/// <summary>The list of maps with a picture of the selected one, for a local battle or a new room.</summary>
public sealed class CreateRoomWindow : Component
{
    public required ButtonView cancel { get; init; }
    public required ButtonView apply { get; init; }
    public required Template<LevelItem> template { get; init; }
    public required Node rows { get; init; }
    public required Node selection { get; init; }
    public required Node fader { get; init; }
    public required Image picture { get; init; }
    public required Label title { get; init; }

    /// <summary>The row of the two buttons, which only a room needs.</summary>
    public required Node buttons { get; init; }

    public List<LevelItem> items { get; } = [];

    /// <summary>The selected map.</summary>
    public string level { get; private set; } = "";

    public void Initialize()
    {
        foreach (var map in new SceneList().GetScenes())
        {
            var item = template.Copy(rows);
            (item.level, item.OnSelect) = (map, OnSelect);
            item.text.Text = Loc.ContainsKey(map) ? Loc.GetText(map) : map;
            items.Add(item);
        }

        cancel.SetOnClick(Hide);
    }

    public void Show(bool multiplayer)
    {
        if (items.Count > 0)
            OnSelect(items[0]);
        fader.SetActive(multiplayer);
        buttons.SetActive(multiplayer);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    void OnSelect(LevelItem item)
    {
        (level, title.Text) = (item.level, item.text.Text);
        selection.SetParent(item);
        picture.Sprite = Resources.Load<Texture>("LocationPic/" + level) is { } view ? Sprite.FromTexture(view) : null;
    }
}
