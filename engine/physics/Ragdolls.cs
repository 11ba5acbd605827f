namespace Kestrane.Engine;

/// <summary>The frame's physics step. Each released figure falls in a small world of its own.</summary>
static class Ragdolls
{
    static readonly Dictionary<RigidBody, Ragdoll> Falling = [];
    static readonly List<RigidBody> Released = [];

    public static void Track(RigidBody body)
    {
        Released.Remove(body);
        if (body is { IsRunning: true, IsKinematic: false })
            Released.Add(body);
        else if (Falling.Remove(body, out var ragdoll))
            ragdoll.Dispose();
    }

    public static void Step()
    {
        // Limbs are released one by one, so the ragdoll is put together only now that all of them are.
        foreach (var body in Released)
        {
            if (!Falling.ContainsKey(body) && body.Node.Parent?.InParents<RigidBody>() is null)
                Falling[body] = new Ragdoll(body);
        }

        Released.Clear();
        foreach (var ragdoll in Falling.Values)
            ragdoll.Step(Clock.Delta);
    }
}
