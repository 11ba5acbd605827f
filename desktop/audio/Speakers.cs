using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrane.Desktop;

/// <summary>Streams the engine's mixer to the sound device. Without a device the game plays silently.</summary>
sealed class Speakers : IDisposable
{
    const int Channels = 2;
    const int BitsPerSample = 32;

    readonly AudioStream? stream;

    public unsafe Speakers()
    {
        HushSoundSystem();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device: playing silently.");
            return;
        }

        Audio.Mixer = new Mixer();
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public void Dispose()
    {
        if (stream is not { } playing)
            return;
        Raylib.UnloadAudioStream(playing);
        Raylib.CloseAudioDevice();
        Audio.Mixer = null;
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
