using KALMO;

namespace QZ;

/// <summary>The audio service: every sound and the music go through it, and it holds the player's two switches.</summary>
public sealed class FmodHandler : SingletonMonoBehaviourHandler<FmodHandler>
{
    static readonly IReadOnlyDictionary<ESound, string> m_soundDict = SoundBanks.EventIds;

    SoundBankLoader? m_studioBankLoader;

    /// <summary>The id of the music last asked for, which outlives scenes; empty after <see cref="StopMusic"/>.</summary>
    public static string playingMusic => Audio.Music?.Id ?? "";

    public bool hasMusic { get; private set; }
    public bool hasSound { get; private set; }

    static SaveDataHandler saveData => SaveDataHandler.GetInstance();

    /// <summary>The id of a sound's event; null for a sound that is in no bank.</summary>
    public static string? GetFmodSoundGuid(ESound key) => m_soundDict.GetValueOrDefault(key);

    public void LoadSoundBank()
    {
        if (m_studioBankLoader == null)
            m_studioBankLoader = Get<SoundBankLoader>();
        if (m_studioBankLoader == null)
            m_studioBankLoader = gameObject.Add(new SoundBankLoader { Banks = SoundBanks.All });
    }

    public void PlaySoundOnce(ESound soundKey)
    {
        if (GetFmodSoundGuid(soundKey) is { } id)
            Audio.Play(id);
        else if (hasSound)
            AudioHandler.GetInstance().PlaySoundOnce(soundKey);
    }

    /// <summary>Plays the step of the scale that belongs to a link of this many balls.</summary>
    public void PlayLinkedSound(int index) => Audio.Play(SoundBanks.LinkStep, index);

    public void PlayCollideSound() => PlaySoundOnce(ESound.BALL_LANDING);

    /// <summary>Fades over to the music; the one that is already playing just plays on.</summary>
    public void PlayMusic(EMusic musicKey)
    {
        var id = musicKey.ToString();
        if (id != playingMusic)
            Audio.PlayMusic(id);
    }

    public void StopMusic() => Audio.StopMusic();

    public void SetHasMusic(bool hasMusic)
    {
        this.hasMusic = hasMusic;
        Audio.SetVolume(SoundBanks.MusicGroup, hasMusic ? 1 : 0);
        saveData.hasMusic = hasMusic;
        saveData.Save();
    }

    public void SetHasSound(bool hasSound)
    {
        this.hasSound = hasSound;
        Audio.SetVolume(SoundBanks.SoundGroup, hasSound ? 1 : 0);
        saveData.hasSound = hasSound;
        saveData.Save();
    }

    public bool ToggleMusic()
    {
        SetHasMusic(!hasMusic);
        return hasMusic;
    }

    public bool ToggleSound()
    {
        SetHasSound(!hasSound);
        return hasSound;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadSoundBank();
        SetHasMusic(saveData.hasMusic);
        SetHasSound(saveData.hasSound);
    }
}
