namespace QZ;

/// <summary>How an audio designer wants one clip played.</summary>
public sealed class AudioDesignerSettingData(string audioName)
{
    public string audioName = audioName;
    public float volume = 1;
    public float pitch = 1;
    public float stereoPan;
    public float spatialBlend;
}

/// <summary>A file of audio-designer settings, with one entry for each clip.</summary>
public abstract class AJsonAudioDesigner(string filename) : IJsonable
{
    public const string DIRECTORY = "AudioSetting";

    public AudioDesignerSettingData?[] audioDesignerDatas = [];

    public JsonSaveResult SaveAsJson() => JsonUtil.Save(DIRECTORY, filename, this, createNewFolderIfDirectoryNotFound: true);

    public virtual AudioDesignerSettingData? GetAudioSetting(string name) =>
        audioDesignerDatas.FirstOrDefault(data => data?.audioName == name);

    protected void WriteDefaults(IEnumerable<SoundClip> clips)
    {
        audioDesignerDatas = [.. clips.Select(clip => new AudioDesignerSettingData(clip.Name))];
        SaveAsJson();
    }
}

/// <summary>The settings of the sound effects.</summary>
public sealed class JsonSoundDesigner() : AJsonAudioDesigner(FILENAME)
{
    public const string FILENAME = "SoundSetting";

    public static JsonLoadResult Load(out JsonSoundDesigner? instance) => JsonUtil.Load(DIRECTORY, FILENAME, out instance);

    public void InitJson(IReadOnlyDictionary<ESound, SoundClip> clips) => WriteDefaults(clips.Values);
}

/// <summary>The settings of the music.</summary>
public sealed class JsonMusicDesigner() : AJsonAudioDesigner(FILENAME)
{
    public const string FILENAME = "MusicSetting";

    public static JsonLoadResult Load(out JsonMusicDesigner? instance) => JsonUtil.Load(DIRECTORY, FILENAME, out instance);

    public void InitJson(IReadOnlyDictionary<EMusic, SoundClip> clips) => WriteDefaults(clips.Values);
}

/// <summary>The settings of the link tones; a tone that it does not list gets the defaults.</summary>
public sealed class JsonLinkingDesigner() : AJsonAudioDesigner(FILENAME)
{
    public const string FILENAME = "LinkingSetting";

    public static JsonLoadResult Load(out JsonLinkingDesigner? instance) => JsonUtil.Load(DIRECTORY, FILENAME, out instance);

    public void InitJson(SoundClip[] clips) => WriteDefaults(clips);

    public override AudioDesignerSettingData GetAudioSetting(string name) => base.GetAudioSetting(name) ?? new(name);
}

/// <summary>The settings of the landing sounds.</summary>
public sealed class JsonCollideDesigner() : AJsonAudioDesigner(FILENAME)
{
    public const string FILENAME = "CollideSetting";

    public static JsonLoadResult Load(out JsonCollideDesigner? instance) => JsonUtil.Load(DIRECTORY, FILENAME, out instance);

    public void InitJson(SoundClip[] clips) => WriteDefaults(clips);
}
