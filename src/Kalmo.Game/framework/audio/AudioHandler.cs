/*
 * Clips are played here as one-shots, on sources that move between two lists. Playing takes a
 * source from the killed list, or adds a new one to the game object, and files it as active; the
 * sweep in OnFrame moves those that have fallen silent back. Init must run before a sound is asked
 * for by its key, because it supplies the table of clips.
 */
namespace QZ;

/// <summary>Plays the sounds that are in no bank from their clips, on sources that it reuses.</summary>
public sealed class AudioHandler : SingletonMonoBehaviourHandler<AudioHandler>
{
    readonly List<SoundSource> m_activeSoundList = [];
    readonly List<SoundSource> m_killedSoundList = [];

    SO_Audio so_audio = null!;

    public AudioHandler Init(SO_Audio so_audio)
    {
        this.so_audio = so_audio.Init(this);
        Audio.Preload(so_audio.m_soundList.Select(data => data.clip));
        return this;
    }

    public void PlaySoundOnce(ESound soundKey) => PlaySoundOnce(so_audio.GetSound(soundKey));

    /// <summary>The pitch is not applied: a clip stays in the key of the music.</summary>
    public void PlaySoundOnce(SoundClip? clip, float pitch = 1)
    {
        if (clip is null)
            return;
        var source = SpawnAudioSource();
        source.Play(clip);
        m_activeSoundList.Add(source);
    }

    /// <summary>
    /// A source handed out here is in neither list; unless the caller adds it to the active list,
    /// as PlaySoundOnce does, the sweep does not get it back.
    /// </summary>
    public SoundSource SpawnAudioSource() => m_killedSoundList.Count > 0
        ? GetKilledSound()!
        : gameObject.Add(new SoundSource { Group = SoundBanks.SoundGroup, Volume = SoundBanks.UsualVolume });

    public SoundSource? GetKilledSound()
    {
        if (m_killedSoundList is not [.., var source])
            return null;
        m_killedSoundList.RemoveAt(m_killedSoundList.Count - 1);
        return source;
    }

    public void PoolUnusedSounds()
    {
        // Runs backwards, so that RemoveAt shifts only entries that were already checked.
        for (var i = m_activeSoundList.Count - 1; i >= 0; i--)
        {
            if (m_activeSoundList[i].IsPlaying)
                continue;
            m_killedSoundList.Add(m_activeSoundList[i]);
            m_activeSoundList.RemoveAt(i);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        PoolUnusedSounds();
    }

    protected override void OnDestroy()
    {
        m_activeSoundList.Clear();
        m_killedSoundList.Clear();
        base.OnDestroy();
    }
}
