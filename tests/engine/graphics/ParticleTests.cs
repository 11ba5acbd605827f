/*
 * Runs particle emitters in a headless host and checks how many particles live and where they end
 * up. Play spawns a node and starts the emitter on it, and the tests then advance time through the
 * host.
 */
namespace Kestrane.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    /// <summary>
    /// Size 0 shrinks each particle to a point, so mesh bounds give its exact position.
    /// </summary>
    static readonly ParticleStyle plain = new() { Material = Material.Unlit(Color.White), Size = 0 };

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(5)]
    [InlineData(144)]
    public void A_steady_flow_ignores_the_frame_rate_and_dies_out_when_switched_off(float framesPerSecond)
    {
        host.FramesPerSecond = framesPerSecond;
        var emitter = Play(plain with { Burst = 3, Rate = 10, Life = 5 });

        host.RunFor(2);
        // A burst of 3 and 2 seconds at 10 a second make 23, less one that may still be due.
        Assert.InRange(emitter.Count, 22, 23);

        emitter.Emitting = false;
        host.RunFor(5.5f);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void Particles_stay_behind_in_the_world_and_come_to_rest_on_the_floor()
    {
        var emitter = Play(plain with { Burst = 1, Life = 5, Gravity = 10, FloorDepth = 2 });

        // The burst was placed by Play, so moving the node now must not carry it along.
        emitter.Node.Position = new Vector3(50);
        host.RunFor(2);

        var view = new View(Vector3.One, Quaternion.Identity, new Lens(45, 1, 10), Screen.Size);
        Assert.Equal(new Vector3(0, -2, 0), emitter.MeshFor(view)!.Bounds.Center);
    }

    static ParticleEmitter Play(ParticleStyle style)
    {
        var emitter = new Node().Spawn().Add(new ParticleEmitter(style));
        emitter.Play();
        return emitter;
    }
}
