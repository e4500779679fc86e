namespace Kalmo.Engine;

/// <summary>
/// Sums effects and music into the samples that a sound device plays. The game's thread gives the orders, the device's
/// thread calls <see cref="Mix"/> and a third calls <see cref="DecodeAhead"/>, so that none holds up another.
/// </summary>
public sealed partial class Mixer
{
    public const int SampleRate = 44100, Channels = 2;

    const int MaxVoices = 32, SliceFrames = 512;
    const float DuckedVolume = 0.25f, DuckSeconds = 0.2f, UnduckSeconds = 1.5f, PauseSeconds = 0.05f;

    readonly Lock _gate = new();
    readonly List<Voice> _voices = [];
    readonly List<MusicStream> _streams = [];
    readonly Dictionary<string, float> _volumes = [], _parameters = [];
    readonly float[] _ducking = new float[SliceFrames];
    readonly Limiter _limiter = new();

    // Not the game's random numbers: a run must not depend on whether anyone is listening.
    readonly Random _variety = new(1);

    Ramp _duck = new(1), _master = new(1);
    long _frame;
    bool _isClosed;

    /// <summary>While set, the output is silent and everything keeps its place.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Starts a sound, within its limits. The value is that of the sound's parameter, if it has one.</summary>
    public void Play(SoundEvent sound, float value = 0)
    {
        lock (_gate)
        {
            if (_isClosed || !MakeRoomFor(sound))
                return;
            int clip = sound.Parameter is null
                ? _variety.Next(sound.Clips.Count)
                : Math.Clamp((int)value, 1, sound.Clips.Count) - 1;
            float pitch = MathF.Pow(2, sound.PitchSpread * (2 * _variety.NextSingle() - 1) / 12);
            _voices.Add(new Voice(sound, sound.Clips[clip], pitch, VolumeOf(sound.Group), _frame));
        }
    }

    /// <summary>Starts a track from its beginning and fades out the one before.</summary>
    public void PlayMusic(MusicTrack track)
    {
        lock (_gate)
        {
            StopMusic();
            if (!_isClosed)
                _streams.Add(new MusicStream(track, VolumeOf(track.Group)));
        }
    }

    public void StopMusic()
    {
        lock (_gate)
            _streams.ForEach(stream => stream.IsStopping = true);
    }

    public void SetVolume(string group, float volume)
    {
        lock (_gate)
            _volumes[group] = volume;
    }

    public void SetParameter(string name, float value)
    {
        lock (_gate)
            _parameters[name] = value;
    }

    /// <summary>Says that no device will drain the mixer, so that sounds do not pile up in it.</summary>
    public void Close()
    {
        lock (_gate)
            _isClosed = true;
    }

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            for (int at = 0; at < output.Length && (!IsPaused || _master.Value > 0); at += SliceFrames * Channels)
                MixSlice(output[at..Math.Min(output.Length, at + SliceFrames * Channels)]);
        }
    }

    void MixSlice(Span<float> slice)
    {
        AddMusic(slice);
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].AddTo(slice, VolumeOf(_voices[i].Sound.Group)))
                _voices.RemoveAt(i);
        }
        for (int i = 0; i < slice.Length; i += Channels)
        {
            float level = _master.Toward(IsPaused ? 0 : 1, PauseSeconds);
            slice[i] *= level;
            slice[i + 1] *= level;
        }
        _limiter.Apply(slice);
        _frame += slice.Length / Channels;
    }

    void AddMusic(Span<float> slice)
    {
        bool ducked = false;
        foreach (var voice in _voices)
            ducked |= voice.Sound.DucksMusic && VolumeOf(voice.Sound.Group) > 0;
        for (int i = 0; i < slice.Length / Channels; i++)
            _ducking[i] = ducked ? _duck.Toward(DuckedVolume, DuckSeconds) : _duck.Toward(1, UnduckSeconds);
        foreach (var stream in _streams)
            stream.AddTo(slice, VolumeOf(stream.Track.Group), _ducking);
    }

    bool MakeRoomFor(SoundEvent sound)
    {
        var sounding = _voices.FindAll(voice => !voice.IsReleased);
        var alike = sounding.FindAll(voice => voice.Sound.Id == sound.Id);
        if (alike.Count > 0 && _frame - alike[^1].StartFrame < sound.MinGap * SampleRate)
            return false;
        if (alike.Count >= sound.MaxVoices)
            alike[0].IsReleased = true;
        else if (sounding.Count >= MaxVoices)
            sounding[0].IsReleased = true;
        return true;
    }

    float VolumeOf(string group) => _volumes.GetValueOrDefault(group, 1);
}
