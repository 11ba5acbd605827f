using System.Buffers;

namespace Kestrane.Engine;

/// <summary>The shape of a tone, from the purest to the brightest.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Saw,
}

/// <summary>
/// Builds one sound from layers (tones, noise, bells) and effects that act on all the layers added before them.
/// Times are in seconds: a layer starts <c>at</c>, swells for <c>attack</c>, stays for <c>hold</c> and has died away
/// <c>decay</c> later. Gains are relative to each other, since the finished sound is scaled to its loudness.
/// </summary>
public sealed class Synth
{
    /// <summary>A hold that outlasts any clip, for the layers of a loop.</summary>
    public const float Forever = 1000;

    internal const float LoopOverlap = 0.15f;

    const float Rate = AudioClip.SampleRate;
    const float QuickAttack = 0.002f;
    const float EndFade = 0.02f;
    const int Harmonics = 9;

    static readonly float[] BellPartials = [1, 2, 3.01f, 4.2f];
    static readonly float[] MetalPartials = [1, 1.59f, 2.32f, 3.17f, 4.41f];
    static readonly float[] RoomEchoes = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f];

    readonly float[] buffer;
    readonly Random random;

    internal Synth(float seconds, int seed)
    {
        buffer = new float[Count(seconds)];
        random = new Random(seed);
    }

    /// <summary>The frequency of the note so many semitones from the A above middle C.</summary>
    public static float Note(int semitones) => 440 * MathF.Pow(2, semitones / 12f);

    /// <summary>A pitched layer that can glide to <paramref name="toHz"/>: beeps, thumps, hums, whistles.</summary>
    public Synth Tone(float hz, float decay, float at = 0, float gain = 1, float? toHz = null, Wave wave = Wave.Sine,
        float attack = QuickAttack, float hold = 0)
    {
        var envelope = new Envelope(attack, hold, decay);
        var layer = Layer(at, envelope.Duration);
        var phase = 0f;
        for (var i = 0; i < layer.Length; i++)
        {
            var pitch = Glide(hz, toHz ?? hz, (float)i / layer.Length);
            phase = (phase + MathF.Tau * pitch / Rate) % MathF.Tau;
            layer[i] += Oscillate(wave, phase, pitch) * envelope.At(i / Rate) * gain;
        }

        return this;
    }

    /// <summary>Noise between two frequencies, whose top can sweep: blasts, hisses, whooshes, rustles.</summary>
    public Synth Noise(float lowHz, float highHz, float decay, float at = 0, float gain = 1, float? toHighHz = null,
        float attack = QuickAttack, float hold = 0)
    {
        var envelope = new Envelope(attack, hold, decay);
        var layer = Layer(at, envelope.Duration);
        var lowCut = Smoothing(lowHz);
        float first = 0, second = 0, rumble = 0;
        for (var i = 0; i < layer.Length; i++)
        {
            var highCut = Smoothing(Glide(highHz, toHighHz ?? highHz, (float)i / layer.Length));
            first += (Signed() - first) * highCut;
            second += (first - second) * highCut;
            rumble += (second - rumble) * lowCut;

            // A narrow band keeps little of the noise's energy, so it is lifted to stay as loud as a tone.
            layer[i] += (second - rumble) / MathF.Sqrt(highCut) * envelope.At(i / Rate) * gain * 1.5f;
        }

        return this;
    }

    /// <summary>A soft chime for confirmations and rewards.</summary>
    public Synth Bell(float hz, float decay, float at = 0, float gain = 1) =>
        Partials(BellPartials, falloff: 0.4f, hz, decay, at, gain);

    /// <summary>Struck metal: bolts, latches, shells, coins.</summary>
    public Synth Clank(float hz, float decay, float at = 0, float gain = 1) =>
        Partials(MetalPartials, falloff: 0.7f, hz, decay, at, gain * 0.5f).Noise(hz, hz * 5, 0.02f, at, gain);

    /// <summary>Bells one after another, given as semitones for <see cref="Note"/>.</summary>
    public Synth Melody(float step, float decay, params ReadOnlySpan<int> semitones)
    {
        for (var i = 0; i < semitones.Length; i++)
            Bell(Note(semitones[i]), decay, at: i * step);
        return this;
    }

    /// <summary>Random ticks around a frequency: fire, gravel, debris, sparks.</summary>
    public Synth Crackle(float hz, float perSecond, float duration, float at = 0, float gain = 1)
    {
        duration = MathF.Min(duration, buffer.Length / Rate - at);
        for (var i = 0; i < perSecond * duration; i++)
        {
            var pitch = hz * (1 + Signed() * 0.5f);
            Noise(pitch / 2, pitch * 2, 0.02f, at + random.NextSingle() * duration, gain * random.NextSingle(),
                attack: 0.0005f);
        }

        return this;
    }

    /// <summary>Saturates the sound, which makes blasts dense and punchy. Useful amounts are 1 to 4.</summary>
    public Synth Drive(float amount)
    {
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = MathF.Tanh(buffer[i] * amount);
        return this;
    }

    /// <summary>Makes the loudness flutter: rotors, flames, alarms.</summary>
    public Synth Tremolo(float hz, float depth)
    {
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] *= 1 - depth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * hz * i / Rate));
        return this;
    }

    /// <summary>Adds repeats, each quieter and duller than the last.</summary>
    public Synth Echo(float delay, float feedback)
    {
        AddRepeats(buffer, delay, feedback);
        return this;
    }

    /// <summary>Adds a room's tail. Leave the clip about <paramref name="decay"/> seconds for it.</summary>
    public Synth Reverb(float amount = 0.3f, float decay = 0.6f)
    {
        // Clips are made on a thread of their own; borrowed buffers spare the game's frames the collections that
        // fresh large arrays would bring on.
        var pool = ArrayPool<float>.Shared;
        var (dryBuffer, wetBuffer) = (pool.Rent(buffer.Length), pool.Rent(buffer.Length));
        var dry = dryBuffer.AsSpan(0, buffer.Length);
        var wet = wetBuffer.AsSpan(0, buffer.Length);
        buffer.CopyTo(dry);
        foreach (var delay in RoomEchoes)
        {
            dry.CopyTo(wet);
            AddRepeats(wet, delay, MathF.Pow(0.01f, delay / decay));
            for (var i = 0; i < buffer.Length; i++)
                buffer[i] += (wet[i] - dry[i]) * amount * 0.5f;
        }

        pool.Return(dryBuffer);
        pool.Return(wetBuffer);
        return this;
    }

    internal float[] ToOneShot(float loudness)
    {
        var fade = Math.Min(Count(EndFade), buffer.Length / 4);
        for (var i = 0; i < fade; i++)
            buffer[buffer.Length - 1 - i] *= (float)i / fade;
        return Normalised(buffer, loudness);
    }

    internal float[] ToLoop(float loudness)
    {
        var loop = buffer[..^Count(LoopOverlap)];
        var overlap = Math.Min(buffer.Length - loop.Length, loop.Length);
        for (var i = 0; i < overlap; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / overlap);
            loop[i] = loop[i] * rising + buffer[loop.Length + i] * falling;
        }

        return Normalised(loop, loudness);
    }

    Synth Partials(float[] ratios, float falloff, float hz, float decay, float at, float gain)
    {
        foreach (var ratio in ratios)
        {
            if (hz * ratio < Rate / 2)
                Tone(hz * ratio, decay / MathF.Sqrt(ratio), at, gain);
            gain *= falloff;
        }

        return this;
    }

    Span<float> Layer(float at, float duration)
    {
        var start = Math.Min(Count(at), buffer.Length);
        return buffer.AsSpan(start, Math.Min(Count(duration), buffer.Length - start));
    }

    float Signed() => random.NextSingle() * 2 - 1;

    static int Count(float seconds) => (int)(seconds * Rate);

    static float Glide(float from, float to, float share) => from == to ? from : from * MathF.Pow(to / from, share);

    static float Smoothing(float hz) => 1 - MathF.Exp(-MathF.Tau * hz / Rate);

    // Summing a few harmonics avoids the harsh aliasing of sharp-edged waves.
    static float Oscillate(Wave wave, float phase, float hz)
    {
        var sum = MathF.Sin(phase);
        if (wave == Wave.Sine)
            return sum;

        var step = wave == Wave.Saw ? 1 : 2;
        for (var n = 1 + step; n <= Harmonics && n * hz < Rate / 2; n += step)
        {
            var weight = wave == Wave.Triangle ? (n % 4 == 1 ? 1f : -1f) / (n * n) : 1f / n;
            sum += MathF.Sin(phase * n) * weight;
        }

        return sum;
    }

    static void AddRepeats(Span<float> samples, float delay, float feedback)
    {
        var offset = Math.Max(1, Count(delay));
        var damping = Smoothing(3000);
        var repeat = 0f;
        for (var i = offset; i < samples.Length; i++)
        {
            repeat += (samples[i - offset] - repeat) * damping;
            samples[i] += repeat * feedback;
        }
    }

    /// <summary>Scales the sound to a loudness, unless that would take its peak over the highest a clip may have.
    /// </summary>
    static float[] Normalised(float[] samples, float loudness)
    {
        var loudest = float.Epsilon;
        foreach (var sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        var level = Loudness.ToAmplitude(Loudness.OfMono(samples));
        var scale = MathF.Min(Loudness.ToAmplitude(loudness) / MathF.Max(level, float.Epsilon),
            AudioClip.HighestPeak / loudest);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= scale;
        return samples;
    }

    readonly record struct Envelope(float Attack, float Hold, float Decay)
    {
        public float Duration => Attack + Hold + Decay;

        public float At(float time)
        {
            if (time < Attack)
                return time / Attack;
            if (time <= Attack + Hold)
                return 1;

            var share = (time - Attack - Hold) / Decay;
            return MathF.Exp(-3 * share) * (1 - share);
        }
    }
}
