namespace Kestrane.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    static readonly AudioClip Hum = AudioClip.Loop(0.2f, s => s.Tone(333, decay: 1, hold: Synth.Forever), peak: 0.5f);

    readonly HeadlessHost host = new();
    readonly Mixer mixer = new();
    readonly AudioSource source = new Node().Spawn().Add(new AudioSource { Clip = Hum });

    public AudioTests() => Audio.Mixer = mixer;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_device_a_clip_keeps_time_but_is_never_synthesised()
    {
        Audio.Mixer = null;
        source.Clip = AudioClip.Of(1, _ => Assert.Fail("Synthesised"));

        source.Play();
        host.RunFor(0.9f);
        Assert.True(source.IsPlaying);
        host.RunFor(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_is_synthesised_once_in_a_scene_and_released_with_it()
    {
        var made = 0;
        var click = AudioClip.Of(0.1f, s => s.Tone(440 + made++, decay: 0.1f));
        Scenes.Register("Range", _ => { });
        source.Node.Keep();

        for (var scene = 1; scene <= 2; scene++)
        {
            host.Load("Range");
            source.PlayOneShot(click);
            source.PlayOneShot(click);
            Assert.Equal(scene, made);
        }
    }

    [Fact]
    public void A_loop_has_no_seam_and_ends_with_its_node()
    {
        var samples = Hum.Synthesise();
        Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, 0.03f);
        source.Loop = true;
        source.Play();
        Assert.InRange(Loudest().X, 0.4f, 0.5f);
        Assert.InRange(Loudest().X, 0.4f, 0.5f);

        source.Node.SetActive(false);
        Loudest();

        Assert.Equal(Vector2.Zero, Loudest());
    }

    [Fact]
    public void A_positional_sound_follows_side_distance_and_master_volume()
    {
        new Node().Spawn().Add(new AudioListener());
        source.Positional = true;
        source.Node.Position = Vector3.UnitX * source.FullVolumeDistance * 2;
        Audio.Volume = 0.5f;

        source.Play();

        var loudest = Loudest();
        Assert.Equal(0.125f, loudest.Y, 0.005);
        Assert.True(loudest.X < loudest.Y / 2);
    }

    [Fact]
    public void Overlapping_one_shots_add_up_without_clipping()
    {
        var blast = AudioClip.Of(0.3f, s => s.Noise(50, 4000, 0.3f).Clank(900, 0.1f).Drive(3).Reverb(), peak: 0.3f);
        for (var i = 0; i < 4; i++)
            source.PlayOneShot(blast);

        Assert.InRange(Loudest().X, 0.9f, 0.999f);
    }

    Vector2 Loudest()
    {
        var half = new float[AudioClip.SampleRate];
        mixer.Mix(half);
        return half.Chunk(2).Select(frame => Vector2.Abs(new Vector2(frame))).Aggregate(Vector2.Max);
    }
}
