namespace Kestrane;

/// <summary>The launcher's rocket: in its tube, flying, or spent and hidden until it is put back.</summary>
public sealed class RocketFlying : Component
{
    public required float speed;

    /// <summary>
    /// The speed factor over the share of <see cref="maxFlightDistance"/> flown; it must stay positive.
    /// </summary>
    public required KeyCurve curve;

    public required ParticleEmitter rootFx;
    public required AudioSource audioSrc;
    public float maxFlightDistance = 150;

    Node? parent;
    Vector3 startPos;

    public bool InTube { get; private set; } = true;

    public bool Arrive { get; private set; }

    public bool Emission
    {
        set => rootFx.Node.AllInTree<ParticleEmitter>().ForEach(emitter => emitter.Emitting = value);
    }

    public void Shot(Vector3 target)
    {
        // A launcher that fires again before it was reloaded must not start from the previous crater.
        if (InTube)
            (parent, startPos) = (Node.Parent, Node.LocalPosition);
        else
            PutInTube();

        Node.Spawn();
        (InTube, Arrive, Emission) = (false, false, true);
        rootFx.Play();
        audioSrc.Play();
        Run(Fly(target));
    }

    public void PutInTube()
    {
        if (parent is null)
            return;
        Node.SetParent(parent);
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (startPos, Quaternion.Identity, Vector3.One);
        Node.Require<MeshRenderer>().Enabled = true;
        InTube = true;
    }

    IEnumerable<Wait> Fly(Vector3 target)
    {
        var passed = 0f;
        for (var landed = false; !landed;)
        {
            passed += speed * Clock.Delta;
            var step = speed * Clock.Delta * curve.Evaluate(passed / maxFlightDistance);
            landed = Vector3.Distance(Node.Position, target) <= step;
            Node.Position = Vectors.MoveTowards(Node.Position, target, step);
            yield return Wait.Frame;
        }

        (Arrive, Emission) = (true, false);
        Node.Require<MeshRenderer>().Enabled = false;
        audioSrc.Stop();
        Log.Info("Rocket is arrive");
    }
}
