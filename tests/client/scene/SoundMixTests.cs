/*
 * Renders the game's sounds through a mixer of its own and measures loudness, panning and peaks.
 * Play is the common path: it makes a source, plays one clip, renders the mixer and steps the
 * game, and LoudnessAlone reduces the result to one figure in decibels. Tests about several sounds
 * at once start the sources themselves and render a single mix. A null position means a sound
 * without a place, so that panning does not enter the measurement.
 */
using Kestrane.Assets;
using Kestrane.Assets.Boxes;
using Kestrane.Assets.Sounds;
using Kestrane.Assets.Weapons;
using Xunit.Abstractions;

namespace Kestrane.Tests;

public sealed class SoundMixTests : IDisposable
{
    const float Depth = 10;
    const float FullTail = 0.9f;

    // A margin over the plan's least step, so that a class that drifts towards its neighbour is caught.
    const float ClearStep = 7;

    // Below −1 dB of full scale.
    const float Ceiling = 0.891f;

    static readonly Family[] Heavies = [Family.HeavyRifle, Family.MachineGun, Family.Shotgun, Family.Marksman];

    readonly TestGame game = TestGame.Blank();
    readonly Mixer mixer = new();
    readonly ITestOutputHelper output;
    readonly Camera camera;

    public SoundMixTests(ITestOutputHelper output)
    {
        this.output = output;
        // Replaces the mixer that sources play into, so that the tests can render exactly what was
        // played.
        Audio.Mixer = mixer;
        var eyes = new Node("Eyes").Spawn();
        camera = eyes.Add(new Camera());
        eyes.Add(new AudioListener());
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_class_of_sound_is_a_clear_step_quieter_than_the_one_above()
    {
        (string Class, AudioClip[] Clips)[] plan =
        [
            ("explosions", [EffectSounds.Grenade, EffectSounds.Rocket, EffectSounds.Mortar, EffectSounds.Underbarrel]),
            ("heavy weapons", [.. Heavies.Select((family, voice) => Shot(family, suppressed: false, voice))]),
            ("rifles", [Shot(Family.Rifle, suppressed: false), Shot(Family.BattleRifle, suppressed: false)]),
            ("pistols", [Shot(Family.Pistol, false), Shot(Family.HandCannon, false), Shot(Family.SubmachineGun, false)]),
            ("suppressed shots", [Shot(Family.Rifle, suppressed: true), Shot(Family.Pistol, suppressed: true)]),
            ("bodies and foley", [.. FootstepSounds.Concrete.sounds, WeaponSounds.MagazineReload, .. EffectSounds.Hits]),
            ("interface", [ClickSound.Clip, ResultLook.Fanfare, ResultLook.Lament, .. BoxSounds.All, .. HudSounds.All]),
        ];

        var levels = plan.Select(entry => (entry.Class, Levels: entry.Clips.Select(LoudnessAlone).ToList())).ToList();
        output.WriteLine("| class | quietest dB | loudest dB |");
        foreach (var (name, measured) in levels)
            output.WriteLine($"| {name} | {measured.Min():0.0} | {measured.Max():0.0} |");

        // Compares the quietest clip of one class with the loudest of the next, so the classes may
        // not overlap even by a single clip.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i - 1].Levels.Min() > levels[i].Levels.Max(), $"{levels[i].Class} are too loud");
        var rifle = levels[2].Levels.Max();
        var ui = levels[^1].Levels.Max();
        Assert.True(levels[0].Levels.Min() >= rifle + ClearStep, "An explosion is not clearly over a rifle shot.");
        Assert.True(ui <= rifle - 12, "The interface is not 12 dB under a rifle shot.");
        Assert.True(levels[^2].Levels.Min() >= ui + ClearStep / 2, "Bodies and foley are not clearly over the interface.");
    }

    [Theory]
    [InlineData(0f, -1)]
    [InlineData(0.5f, 0)]
    [InlineData(1f, 1)]
    public void A_sound_is_panned_by_its_place_on_the_screen_and_keeps_its_loudness(float across, int side)
    {
        var shot = Shot(Family.Rifle, suppressed: false);
        var middle = LoudnessAlone(shot);

        var (left, right) = MixRender.Ears(Play(shot, OnScreen(across)));

        // Averages the power of both ears, not their decibels: two ears at -20 dB give an
        // amplitude of 0.1 each and -20 dB together. That makes the result comparable with the
        // unpanned level in middle.
        var power = Loudness.ToDecibels(MathF.Sqrt((Power(left) + Power(right)) / 2));
        Assert.Equal(middle, power, 0.5);
        if (side == 0)
            Assert.Equal(left, right, 0.5);
        else
            Assert.True((right - left) * side >= 9, $"Only {left:0.0} and {right:0.0} dB.");
    }

    [Fact]
    public void The_loudest_moment_stays_under_the_ceiling_without_flat_tops()
    {
        var edge = OnScreen(0);
        for (var voice = 0; voice < 6; voice++)
            Source(edge).PlayOneShot(Shot(Heavies[voice % Heavies.Length], suppressed: false, voice));
        Source(edge).PlayOneShot(EffectSounds.Grenade);

        var mix = MixRender.Render(mixer, 2);
        output.WriteLine($"Peak {Loudness.ToDecibels(MixRender.Peak(mix)):0.00} dBFS, " +
            $"at most {MixRender.LongestFlatTop(mix)} samples in a row at it, loudness {Loudness.OfStereo(mix):0.0} dB.");

        // The lower bound guards against a mix that passes only because it is nearly silent. The
        // flat top limit catches plain clipping, which holds many samples in a row at the peak.
        Assert.InRange(MixRender.Peak(mix), 0.5f, Ceiling);
        Assert.InRange(MixRender.LongestFlatTop(mix), 0, 4);
    }

    [Fact]
    public void A_single_shot_at_the_screen_edge_passes_the_limiter_untouched()
    {
        // The loudest single sound there is, where the pan makes it loudest: well over where a soft clip would bend it.
        var blast = EffectSounds.Grenade;
        var edge = OnScreen(0);

        // Without pitch variation the two plays differ in volume alone. If nothing bends the
        // signal, the half volume samples doubled equal the full volume ones.
        var full = Onward(Play(blast, edge, volume: 1, pitchVariation: 0));
        var half = Onward(Play(blast, edge, volume: 0.5f, pitchVariation: 0));

        output.WriteLine($"A grenade at the edge peaks at {MixRender.Peak(full):0.000}.");
        Assert.InRange(MixRender.Peak(full), 0.8f, Ceiling);
        Assert.All(full.Zip(half), pair => Assert.Equal(pair.First, pair.Second * 2, 1e-5));
    }

    [Fact]
    public void Copies_of_a_sound_in_one_frame_spread_out_and_each_play_differs()
    {
        var hit = EffectSounds.Hits[0];
        var one = Onward(Play(hit, position: null));
        var again = Onward(Play(hit, position: null));
        for (var copy = 0; copy < 4; copy++)
            Source(position: null).PlayOneShot(hit);
        var four = MixRender.Render(mixer, 1);

        Assert.True(one.Zip(again).Max(pair => MathF.Abs(pair.First - pair.Second)) > MixRender.Peak(one) / 10);
        // Four identical copies in step would reach 4 times the peak and gain about 12 dB. Limits
        // of 2.5 times and 9 dB therefore demand that the copies are spread out.
        Assert.InRange(MixRender.Peak(four), 0, MixRender.Peak(one) * 2.5f);
        Assert.InRange(Loudness.OfStereo(four) - Loudness.OfStereo(one), 0, 9);
    }

    static AudioClip Shot(Family family, bool suppressed, int voice = 0) =>
        WeaponSounds.Shot(family.Weight, suppressed, FullTail, voice, SoundLevels.Shot(family, suppressed));

    static float Power(float decibels) => MathF.Pow(Loudness.ToAmplitude(decibels), 2);

    /// <summary>The samples from where the sound begins, so that two plays can be laid side by side.</summary>
    static float[] Onward(float[] stereo) => stereo[(Array.FindIndex(stereo, sample => sample != 0) & ~1)..];

    float LoudnessAlone(AudioClip clip) => Loudness.OfStereo(Play(clip, position: null));

    Vector3 OnScreen(float across) =>
        camera.ScreenToWorld(new Vector2(across * Screen.Size.X, Screen.Size.Y / 2), Depth);

    float[] Play(AudioClip clip, Vector3? position, float volume = 1, float? pitchVariation = null)
    {
        var source = Source(position);
        // Null keeps the source's own pitch variation; 0 makes repeated plays comparable sample by
        // sample.
        source.PitchVariation = pitchVariation ?? source.PitchVariation;
        source.PlayOneShot(clip, volume);
        var mix = MixRender.Render(mixer, clip.Length + 0.1f);
        // Moves on to the next frame, so that a following play does not count as a copy in the
        // same one.
        game.Step();
        return mix;
    }

    static AudioSource Source(Vector3? position) =>
        new Node { Position = position ?? Vector3.Zero }.Spawn().Add(new AudioSource { Positional = position is not null });
}
