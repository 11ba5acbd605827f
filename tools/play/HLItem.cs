namespace Kestrane.Tools;

/// <summary>Markers that are laid out afresh for each showing; more are made when they run out.</summary>
public sealed class HLItem
{
    readonly List<Node> itms = [];
    Node? parent;

    public required Template<Node> template { get; init; }

    /// <summary>How many markers are made up front.</summary>
    public int maxNum { get; init; }

    /// <summary>How many are in use.</summary>
    public int counter { get; private set; }

    public void Initialize(Node parent)
    {
        this.parent = parent;
        while (itms.Count < maxNum)
            AddItem();
        Prepare();
    }

    public void AddItem() => itms.Add(template.Copy(parent));

    public void Hide()
    {
        foreach (var item in itms)
            item.SetActive(false);
    }

    public void Prepare()
    {
        counter = 0;
        Hide();
    }

    public void Set(Vector3 position)
    {
        if (counter == itms.Count)
            AddItem();
        itms[counter++].SetActive(true).LocalPosition = position;
    }

    public Node Last() => itms[counter - 1];
}
