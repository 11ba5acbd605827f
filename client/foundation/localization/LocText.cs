namespace Kestrane;

/// <summary>Gives the label on its node a text of the <see cref="Loc"/> table.</summary>
public sealed class LocText : Component
{
    [LocKey]
    public required string id { get; init; }

    protected override void OnStart() => Node.Get<Label>()?.Text = Loc.GetText(id);
}
