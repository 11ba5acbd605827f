/*
 * Checks clip synthesis, caching and playback by pulling samples straight out of a mixer instead
 * of listening to a device. The constructor installs the mixer in the static Audio.Mixer, and some
 * tests replace it with null or a mixer of their own. Pull waits for pending synthesis and then
 * mixes a stretch of interleaved stereo, so mixer time advances by the samples pulled while game
 * time advances by host frames. The static helpers reduce those buffers to peaks, onsets and
 * endings, which the assertions compare with bounds rather than exact waveforms.
 */
namespace Kestrane.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    const float SwellSeconds = 0.005f;
    /// <summary>
    /// Length of the swell in array elements, not sample frames: the cast comes before the
    /// doubling, so the count is even and covers both ears. At a rate of 44,100, for example, 220
    /// frames give 440 elements.
    /// </summary>
    const int Moment = (int)(SwellSeconds * AudioClip.SampleRate) * 2;

    static readonly AudioClip Hum = AudioClip.Loop(0.2f, s => s.Tone(333, decay: 1, hold: Synth.Forever), loudness: -9);

    readonly HeadlessHost host = new();
    readonly Mixer mixer = new();
    readonly AudioSource source = new Node().Spawn().Add(new AudioSource { Clip = Hum });

    public AudioTests() => Audio.Mixer = mixer;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_device_a_clip_keeps_time_but_is_never_synthesised()
    {
        Audio.Mixer = null;
        var made = 0;
        // The callback only counts, so any attempt at synthesis would show up in made.
        source.Clip = AudioClip.Of(1, _ => made++);

        source.Play();
        host.RunFor(0.9f);
        Assert.True(source.IsPlaying);
        host.RunFor(0.2f);
        Assert.Equal((false, 0), (source.IsPlaying, made));
    }

    [Fact]
    public void A_clip_is_made_once_off_the_frame_and_kept_across_scenes()
    {
        var (made, madeOnFrame) = (0, false);
        using var held = new ManualResetEventSlim();
        var frameThread = Environment.CurrentManagedThreadId;
        var click = AudioClip.Of(0.1f, s =>
        {
            // Holds synthesis back until the test has seen silence. The timeout keeps a mistake
            // from hanging the run.
            held.Wait(TimeSpan.FromSeconds(2));
            (made, madeOnFrame) = (made + 1, Environment.CurrentManagedThreadId == frameThread);
            s.Tone(440, decay: 0.1f);
        });
        Scenes.Register("Range", _ => { });
        // The source has to outlive both scene loads below to play the clip again.
        source.Node.Keep();

        host.Load("Range");
        source.PlayOneShot(click);
        // Must not settle here: that would wait for synthesis, which is itself waiting for held.
        Assert.Equal(0, Peak(Pull(0.05f, settled: false)));
        held.Set();
        Assert.True(Peak(Pull(0.2f)) > 0);
        host.Load("Range");
        source.PlayOneShot(click);
        Pull(0.2f);

        Assert.Equal((1, false), (made, madeOnFrame));
    }

    [Fact]
    public void Clips_played_least_recently_make_room_for_new_ones_beyond_the_bound()
    {
        var made = new int[4];
        var clips = made.Select((_, i) => AudioClip.Of(0.5f, s => made[i]++)).ToList();
        // Room for three of the four clips, which are equally long.
        using var bounded = new Mixer(keptBytes: clips[0].Bytes * 3);
        Audio.Mixer = bounded;

        foreach (var clip in clips)
        {
            source.PlayOneShot(clip);
            bounded.Settle();
        }
        // The fourth clip pushed out the first. Playing the fourth again finds it kept, while the
        // first must be made anew, hence the 2 in the expected counts.
        source.PlayOneShot(clips[^1]);
        source.PlayOneShot(clips[0]);
        bounded.Settle();

        Assert.InRange(bounded.KeptBytes, 0, clips[0].Bytes * 3);
        Assert.Equal([2, 1, 1, 1], made);
    }

    [Fact]
    public void A_game_mixer_makes_each_clip_as_soon_as_it_exists()
    {
        using var ahead = new Mixer(prepareAhead: true);
        var made = 0;
        _ = AudioClip.Of(0.1f, s => made++);

        // Nothing has played the clip, so a count of 1 can only come from preparing ahead.
        ahead.Settle();

        Assert.Equal(1, made);
    }

    [Fact]
    public void Copies_of_a_sound_started_in_one_frame_follow_each_other()
    {
        var tick = AudioClip.Of(0.004f, s => s.Tone(2000, decay: 0.003f), loudness: -20);
        // Without pitch variation the copies are alike, so the gaps between onsets depend on their
        // start times alone.
        for (var copy = 0; copy < 4; copy++)
            new Node().Spawn().Add(new AudioSource { PitchVariation = 0 }).PlayOneShot(tick);

        var onsets = Onsets(Pull(0.2f));

        Assert.Equal(4, onsets.Count);
        // Moment is 5 ms, so starts must lie at least 7 ms apart. That leaves silence after each 4
        // ms tick, which Onsets needs to tell them apart. The upper limit is merely out of reach.
        Assert.All(onsets.Zip(onsets.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, Moment * 1.4f, 1e6f));
    }

    [Fact]
    public void A_loop_swells_in_and_fades_out_at_the_end_of_its_last_pass()
    {
        source.Loop = true;
        source.Play();
        var swell = Onset(Pull(0.3f));
        var steady = Peak(Pull(0.2f));
        // Half a second has been pulled, which is two and a half passes of 0.2 s. The pass under
        // way ends about 0.1 s into the next pull, so the tail contains the whole ending.
        source.Loop = false;
        var tail = Pull(0.4f);

        Assert.InRange(steady, 0.45f, 0.55f);
        Assert.InRange(swell, 0, steady / 4);
        Assert.InRange(Ending(tail), 0, steady / 4);
    }

    [Fact]
    public void A_loop_fades_out_with_its_node_rather_than_stopping_dead()
    {
        source.Loop = true;
        source.Play();
        // Taken from the last 5 ms only, so that the level is the one heard just before the node
        // goes inactive.
        var before = Peak(Pull(0.3f)[^Moment..]);

        source.Node.SetActive(false);
        var fade = Pull(0.06f);
        // Lets the rest of the fade run out, so the last assertion can demand complete silence.
        Pull(0.1f);

        // Past the limiter's few milliseconds of delay, what is heard is the fade itself: still loud, then less so.
        var early = Peak(Within(fade, 0.010f, 0.015f));
        var late = Peak(Within(fade, 0.030f, 0.035f));
        Assert.InRange(early, before * 0.6f, before * 1.2f);
        Assert.InRange(late, before / 10, early * 0.75f);
        // A dead stop would show as one jump of up to the full level between neighbouring samples,
        // heard as a click.
        Assert.InRange(LargestStep(fade), 0, before / 5);
        Assert.Equal(0, Peak(Pull(0.1f)));
    }

    [Fact]
    public void Many_copies_of_a_sound_in_one_frame_all_start_within_a_few_tens_of_milliseconds()
    {
        const float Latest = 0.07f;
        var tick = AudioClip.Of(0.004f, s => s.Tone(2000, decay: 0.003f), loudness: -30);
        for (var copy = 0; copy < 10; copy++)
            new Node().Spawn().Add(new AudioSource { PitchVariation = 0 }).PlayOneShot(tick);

        var stereo = Pull(0.3f);

        // Looks for the last sound rather than the last start, so the final tick must also have
        // ended by then. The factor 2 turns frames into array elements.
        Assert.InRange(Array.FindLastIndex(stereo, sample => sample != 0), 0, Latest * AudioClip.SampleRate * 2);
    }

    static float Peak(float[] stereo) => stereo.Max(MathF.Abs);

    static float[] Within(float[] stereo, float from, float to) =>
        stereo[((int)(from * AudioClip.SampleRate) * 2)..((int)(to * AudioClip.SampleRate) * 2)];

    /// <summary>The largest change from one sample to the next in either ear.</summary>
    static float LargestStep(float[] stereo)
    {
        var largest = 0f;
        // Left and right alternate, so the previous sample of the same ear is two elements back.
        for (var i = 2; i < stereo.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(stereo[i] - stereo[i - 2]));
        return largest;
    }

    /// <summary>The loudest sample of the first moments after the sound begins.</summary>
    static float Onset(float[] stereo)
    {
        // The buffer must contain sound: in pure silence the index is -1 and the slice throws.
        var begins = Array.FindIndex(stereo, sample => sample != 0);
        return Peak(stereo[begins..(begins + Moment)]);
    }

    /// <summary>The loudest sample of the last moments before the sound ends.</summary>
    static float Ending(float[] stereo)
    {
        var ends = Array.FindLastIndex(stereo, sample => sample != 0) + 1;
        return Peak(stereo[Math.Max(0, ends - Moment)..ends]);
    }

    /// <summary>Where sounds begin after a stretch of silence.</summary>
    static List<int> Onsets(float[] stereo)
    {
        var onsets = new List<int>();
        // Starts out as if silence had gone before, so a sound in the very first element counts. A
        // run of a fifth of Moment, about 1 ms, is needed, so a wave merely crossing zero does not
        // register as a new sound.
        for (int i = 0, silent = Moment; i < stereo.Length; i++)
        {
            if (stereo[i] != 0 && silent >= Moment / 5)
                onsets.Add(i);
            silent = stereo[i] == 0 ? silent + 1 : 0;
        }

        return onsets;
    }

    /// <summary>
    /// Successive calls continue where the last one stopped. Pass settled: false only to hear what
    /// the mixer does while a clip is still being made.
    /// </summary>
    float[] Pull(float seconds, bool settled = true)
    {
        if (settled)
            mixer.Settle();
        var stereo = new float[(int)(seconds * AudioClip.SampleRate) * 2];
        mixer.Mix(stereo);
        return stereo;
    }
}
