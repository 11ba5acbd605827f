using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrane.Desktop;

/// <summary>
/// Streams the engine's mixer to the sound device. Without a device the mixer runs all the same, into silence, so
/// that the game does the same work and takes the same time whether it can be heard or not.
/// </summary>
sealed class Speakers : IDisposable
{
    const int Channels = 2;
    const int BitsPerSample = 32;

    // The silent stand-in asks for sound as often as a device would, and catches up after a late wake.
    const int SilentPeriodMs = 10;
    const int MostSilentFrames = AudioClip.SampleRate / 10;

    readonly AudioStream? stream;
    readonly Thread? silent;
    volatile bool closed;

    public unsafe Speakers()
    {
        HushSoundSystem();
        Audio.Mixer = new Mixer(prepareAhead: true);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device: mixing into silence.");
            silent = new Thread(MixSilently) { IsBackground = true, Name = "Silent speakers" };
            silent.Start();
            return;
        }

        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public void Dispose()
    {
        closed = true;
        silent?.Join();
        if (stream is { } playing)
        {
            Raylib.UnloadAudioStream(playing);
            Raylib.CloseAudioDevice();
        }

        Audio.Mixer?.Dispose();
        Audio.Mixer = null;
    }

    void MixSilently()
    {
        var buffer = new float[MostSilentFrames * Channels];
        var clock = Stopwatch.StartNew();
        long mixed = 0;
        while (!closed)
        {
            Thread.Sleep(SilentPeriodMs);
            var due = (long)(clock.Elapsed.TotalSeconds * AudioClip.SampleRate) - mixed;
            var frames = (int)Math.Min(due, MostSilentFrames);
            Audio.Mixer?.Mix(buffer.AsSpan(0, frames * Channels));
            mixed += due;
        }
    }

    // Without a device, Linux's sound library would fill the terminal with every way it tried to find one.
    static unsafe void HushSoundSystem()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
            return;
        var setHandler = NativeLibrary.GetExport(library, "snd_lib_error_set_handler");
        ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    // Called on the device's own thread, so sound does not stutter while a scene loads.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void Fill(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * Channels);
        if (Audio.Mixer is { } mixer)
            mixer.Mix(stereo);
        else
            stereo.Clear();
    }
}
