namespace QZ;

/// <summary>Where each sound and music is recorded, and how it sits in the mix. The recordings are all equally loud.</summary>
public static class SoundBanks
{
    public const string MusicGroup = "vca:/music", SoundGroup = "vca:/sfx";

    /// <summary>The global parameter that is 0 in the menus and 1 in a level.</summary>
    public const string IngameMode = "ingame_mode";

    public const string LinkStep = "LINK_STEP", LinkCount = "link_count";

    public const float UsualVolume = 0.7f;

    const int LinkTones = 15;

    /// <summary>The sounds that are in no bank: <see cref="AudioHandler"/> plays their clips.</summary>
    public static IReadOnlyDictionary<ESound, SoundEvent> Fallbacks { get; } = new[]
    {
        ESound.BOMB_ACTIVATE, ESound.BOMB_EXPLODE, ESound.COLOR_BUG_CHANGE,
        ESound.COLOR_CRYSTAL_CHARGE, ESound.COLOR_CRYSTAL_GLOW, ESound.COLOR_CRYSTAL_CHANGECOLOR,
    }.ToDictionary(sound => sound, sound => Effect(sound.ToString()));

    /// <summary>The id of each banked sound's event, which is the sound's name.</summary>
    public static IReadOnlyDictionary<ESound, string> EventIds { get; } = Enum.GetValues<ESound>().Except(Fallbacks.Keys)
        .ToDictionary(sound => sound, sound => (sound == ESound.CLASSIC_WIN ? ESound.CLASSIC_VICTORY : sound).ToString());

    public static IReadOnlyList<SoundEvent> Sounds { get; } =
    [
        .. EventIds.Keys.Where(sound => sound != ESound.CLASSIC_WIN).Select(Effect),
        Effect(LinkStep, LinkTones) with { Parameter = LinkCount, Volume = 0.75f, MaxVoices = 5, MinGap = 0 },
    ];

    public static IReadOnlyList<MusicTrack> Music { get; } = [.. Enum.GetNames<EMusic>().Select(Track)];

    public static IReadOnlyList<SoundBank> All { get; } =
    [
        new("Master") { Groups = [MusicGroup, SoundGroup] },
        new("Master.strings") { Parameters = [IngameMode] },
        new("Music") { Music = Music },
        new("SFX") { Sounds = Sounds },
    ];

    public static IEnumerable<SoundEvent> AllSounds => Sounds.Concat(Fallbacks.Values);

    static SoundEvent Effect(ESound sound)
    {
        var id = sound.ToString();
        return sound switch
        {
            ESound.BALL_LANDING => Effect(id, takes: 4) with { Volume = 0.2f, PitchSpread = 0.4f, MaxVoices = 2, MinGap = 0.07f },
            ESound.BLOCK_KILLED => Effect(id, takes: 4) with { PitchSpread = 0.2f, MaxVoices = 4 },
            ESound.BUTTON_DOWN or ESound.PANEL_SLIDE_IN or ESound.PANEL_SLIDE_OUT or ESound.NUMBER_LEAF_CHANGE
                or ESound.CLASSIC_VICTORY_SCORE or ESound.CLASSIC_VICTORY_STAR_SECONDARY => Effect(id) with { Volume = 0.5f },
            >= ESound.BOMB_NORMAL_EXPLODE and <= ESound.BOMB_EPIC_EXPLODE => Effect(id) with { Volume = 1.1f, MinGap = 0.06f },
            ESound.CLASSIC_VICTORY or ESound.CLASSIC_LOSE => Effect(id) with { Volume = 1.1f, MaxVoices = 1, DucksMusic = true },
            >= ESound.CLASSIC_VICTORY_STAR_1 and <= ESound.CLASSIC_VICTORY_STAR_3 => Effect(id) with { Volume = 0.9f },
            _ => Effect(id),
        };
    }

    static SoundEvent Effect(string id, int takes = 1)
    {
        var clips = Enumerable.Range(1, takes)
            .Select(take => new SoundClip(id, $"Audio/effects/{FileName(id)}{(takes > 1 ? $"-{take}" : "")}.ogg"));
        return new SoundEvent(id, SoundGroup, [.. clips]) { Volume = UsualVolume };
    }

    /// <summary>In a level the strings give way to a light rhythm, and the tune steps back for the link tones.</summary>
    static MusicTrack Track(string id) => new(id, MusicGroup, IngameMode,
    [
        new($"Audio/music/{FileName(id)}-core.ogg", VolumeAtZero: 1, VolumeAtOne: 0.85f),
        new($"Audio/music/{FileName(id)}-menu.ogg", VolumeAtZero: 1, VolumeAtOne: 0),
        new($"Audio/music/{FileName(id)}-level.ogg", VolumeAtZero: 0, VolumeAtOne: 1),
    ]);

    static string FileName(string id) => id.ToLowerInvariant().Replace('_', '-');
}
