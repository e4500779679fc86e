using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kalmo.Desktop;

/// <summary>
/// Plays a mixer through the loudspeakers. The device pulls samples on its own thread, and opening and decoding happen
/// on another, so neither a slow frame nor a slow sound system holds up the other.
/// </summary>
sealed unsafe class SoundDevice : IDisposable
{
    static readonly TimeSpan IdleWait = TimeSpan.FromMilliseconds(15), CloseWait = TimeSpan.FromSeconds(1);

    readonly ManualResetEventSlim _closing = new();
    readonly Action<LogLevel, string> _log;
    readonly Thread _worker;

    public SoundDevice(Action<LogLevel, string> log)
    {
        _log = log;
        _worker = new Thread(Work) { IsBackground = true, Name = "Sound decoding" };
        _worker.Start();
    }

    /// <summary>Static because the device's callback is given nothing but its buffer.</summary>
    public static Mixer Mixer { get; } = new();

    public void Dispose()
    {
        _closing.Set();
        _worker.Join(CloseWait);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => Mixer.Mix(new Span<float>(buffer, (int)frames * Mixer.Channels));

    void Work()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Mixer.Close();
            _log(LogLevel.Info, "There is no sound device; playing on in silence.");
            return;
        }

        var stream = Raylib.LoadAudioStream(Mixer.SampleRate, sampleSize: 32, Mixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        while (!_closing.IsSet)
            DecodeOrRest();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    void DecodeOrRest()
    {
        try
        {
            if (!Mixer.DecodeAhead())
                _closing.Wait(IdleWait);
        }
        catch (Exception failure)
        {
            _log(LogLevel.Error, $"A recording cannot be played: {failure}");
        }
    }
}
