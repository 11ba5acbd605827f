namespace Kestrane.Engine;

/// <summary>The mixer's part that plays one clip.</summary>
public sealed partial class Mixer
{
    /// <summary>One clip being played. The game only ever writes its target gain, its loop and its stop flag.</summary>
    internal sealed class Channel(ClipStore.Samples clip, bool loop, float pitch, Vector2 startGain, int delay)
    {
        // Gains follow their targets over a few milliseconds, or every change and stop would click.
        const float GainGlide = 0.004f;
        const float Inaudible = 0.0005f;

        // A loop has no quiet ends of its own, so it swells in and dies away over this much.
        const int LoopFade = (int)(0.04f * AudioClip.SampleRate);

        readonly bool isLoop = loop;
        float[]? samples;
        Vector2 gain = startGain;
        double cursor;
        int delay = delay;
        int played;
        int? fadingOut;

        public volatile bool Loop = loop;

        public Vector2 TargetGain { get; set; } = startGain;

        public volatile bool Stopped;

        public bool IsReady => clip.Data is not null;

        /// <summary>Adds the next stretch of the clip; false once it has ended. It waits silently for its samples.
        /// </summary>
        public bool AddTo(Span<float> stereo)
        {
            samples ??= clip.Data;
            if (samples is null)
                return !Stopped;

            var target = Stopped && !isLoop ? Vector2.Zero : TargetGain;
            for (var i = 0; i + 1 < stereo.Length; i += 2)
            {
                if (delay > 0)
                {
                    delay--;
                    continue;
                }

                if (!Advance(out var sample))
                    return false;
                gain += (target - gain) * GainGlide;
                stereo[i] += sample * gain.X;
                stereo[i + 1] += sample * gain.Y;
            }

            return !Stopped || isLoop || gain.X + gain.Y > Inaudible;
        }

        bool Advance(out float sample)
        {
            sample = 0;
            var data = samples!;
            if (isLoop && (Stopped || !Loop) && fadingOut is null)
                fadingOut = Stopped ? LoopFade : Math.Max(LoopFade, (int)((data.Length - cursor) / pitch));
            if (cursor >= data.Length)
            {
                if (fadingOut is null && !Loop || data.Length == 0)
                    return false;
                cursor %= data.Length;
            }

            var index = (int)cursor;
            sample = float.Lerp(data[index], data[(index + 1) % data.Length], (float)(cursor - index));
            cursor += pitch;
            if (isLoop)
                sample *= LoopEnvelope();
            return fadingOut is not 0;
        }

        float LoopEnvelope()
        {
            var swell = Math.Min(1f, (float)++played / LoopFade);
            if (fadingOut is not { } left)
                return swell;
            fadingOut = left - 1;
            return Math.Min(swell, Math.Min(1f, (float)left / LoopFade));
        }
    }
}
