namespace Kestrane;

/// <summary>An overhead GUI that lends its health bar's colour to the figure's outline.</summary>
public interface IOutlineColor
{
    Color OutlineColor { get; }
}

/// <summary>Draws a line around a character.</summary>
public sealed class OutLineGUI : Component
{
    List<MeshRenderer> outLineGO = [];

    public Color colorRef { get; private set; } = Color.White;

    public void OnLine() => SetOutline(colorRef);

    public void OffLine() => SetOutline(null);

    protected override void OnStart()
    {
        outLineGO = Node.AllInTree<MeshRenderer>();
        colorRef = Node.InTree<IOutlineColor>()?.OutlineColor ?? Color.White;
        OffLine();
    }

    void SetOutline(Color? color)
    {
        foreach (var renderer in outLineGO)
            renderer.Outline = color;
    }
}
