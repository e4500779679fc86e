namespace Kalmo.Engine;

/// <summary>A sound or music that the game started, with the value of its parameter.</summary>
public readonly record struct Cue(string Id, float Value = 0);

/// <summary>The run's sound: plays what the loaded banks define on the host's mixer, and does no work when there is none.</summary>
public static class Audio
{
    /// <summary>Reports every start in this run, heard or not.</summary>
    public static event Action<Cue> Played
    {
        add => State.Played += value;
        remove => State.Played -= value;
    }

    public static MusicTrack? Music => State.Music;

    static AudioState State => Runtime.Current.Audio;

    static Mixer? Mixer => Runtime.Current.Host.Mixer;

    /// <summary>Makes a bank's contents playable for the rest of the run; loading it again changes nothing.</summary>
    public static void Load(SoundBank bank)
    {
        foreach (var group in bank.Groups)
            State.Volumes.TryAdd(group, 1);
        foreach (var parameter in bank.Parameters)
            State.Parameters.TryAdd(parameter, 0);
        foreach (var track in bank.Music)
            State.Tracks.TryAdd(track.Id, track);
        foreach (var sound in bank.Sounds)
        {
            if (State.Sounds.TryAdd(sound.Id, sound))
                Preload(sound.Clips);
        }
    }

    public static void Preload(IEnumerable<SoundClip> clips) => Mixer?.Preload(clips);

    /// <summary>The value is that of the sound's parameter, if it has one.</summary>
    public static void Play(string id, float value = 0)
    {
        if (State.Sounds.TryGetValue(id, out var sound))
            Play(sound, value);
        else
            Log.Error($"No loaded bank has the sound \"{id}\".");
    }

    /// <summary>Starts a track from its beginning and fades out the one before.</summary>
    public static void PlayMusic(string id)
    {
        if (!State.Tracks.TryGetValue(id, out var track))
        {
            Log.Error($"No loaded bank has the music \"{id}\".");
            return;
        }
        State.Music = track;
        Mixer?.PlayMusic(track);
        State.Played?.Invoke(new Cue(id));
    }

    public static void StopMusic()
    {
        State.Music = null;
        Mixer?.StopMusic();
    }

    public static float GetVolume(string group) => State.Volumes[group];

    /// <summary>Sets a group's volume, from 0 to 1. What is silenced keeps playing.</summary>
    public static void SetVolume(string group, float volume)
    {
        State.Volumes[group] = volume;
        Mixer?.SetVolume(group, volume);
    }

    public static float GetParameter(string name) => State.Parameters[name];

    public static void SetParameter(string name, float value)
    {
        State.Parameters[name] = value;
        Mixer?.SetParameter(name, value);
    }

    internal static void Play(SoundEvent sound, float value = 0)
    {
        Mixer?.Play(sound, value);
        State.Played?.Invoke(new Cue(sound.Id, value));
    }
}

/// <summary>What <see cref="Audio"/> remembers during one run.</summary>
sealed class AudioState
{
    public Dictionary<string, SoundEvent> Sounds { get; } = [];
    public Dictionary<string, MusicTrack> Tracks { get; } = [];
    public Dictionary<string, float> Volumes { get; } = [];
    public Dictionary<string, float> Parameters { get; } = [];
    public MusicTrack? Music { get; set; }
    public Action<Cue>? Played { get; set; }
}
