/*
 * Finds the clip of a sound through a dictionary built from the authored list. Init builds it up
 * front, and GetSound builds it on demand if that has not happened. Table fills the list from the
 * fallback sounds, taking the first clip of each.
 */
namespace QZ;

/// <summary>A sound and the clip that stands for it.</summary>
public readonly record struct SSoundData(ESound soundType, SoundClip clip);

/// <summary>The clips of the sounds that are in no bank.</summary>
public sealed class SO_Audio : SingletonScriptableObject<SO_Audio>
{
    Dictionary<ESound, SoundClip>? m_soundDict;

    public required IReadOnlyList<SSoundData> m_soundList { get; init; }

    public SO_Audio Init(AudioHandler audioHandler)
    {
        InitSoundDictionary();
        return this;
    }

    /// <summary>
    /// ToDictionary throws if two entries name the same sound.
    /// </summary>
    public void InitSoundDictionary() => m_soundDict = m_soundList.ToDictionary(data => data.soundType, data => data.clip);

    public SoundClip? GetSound(ESound soundKey)
    {
        if (m_soundDict is null)
            InitSoundDictionary();
        // A miss is logged and gives null, which AudioHandler.PlaySoundOnce skips.
        if (!m_soundDict!.TryGetValue(soundKey, out var clip))
            Log.Error($"m_soundDict does not contain sound with key : {soundKey}");
        return clip;
    }

    [Authored]
    static SO_Audio Table() => new()
    {
        m_soundList = [.. SoundBanks.Fallbacks.Select(entry => new SSoundData(entry.Key, entry.Value.Clips[0]))],
    };
}
