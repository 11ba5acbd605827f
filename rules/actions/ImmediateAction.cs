namespace QuorvelLib.Action;

/// <summary>An action that is over as soon as it becomes current.</summary>
public sealed class ImmediateAction(ImmediateImplementer implementer) : IAction
{
    public float Priority => 0f;

    public bool Finished { get; private set; }

    public void Prepare() => Finished = true;

    public void Tick(byte order) => throw new InvalidOperationException("Tick can not be applied on ImmediateAction");

    public void Finish() => implementer.Apply();

    public void Visit(ByteBuilder builder) => implementer.Visit(builder);
}
