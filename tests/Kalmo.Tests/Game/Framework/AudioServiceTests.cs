/*
 * Drives the sound services through a headless playtest and checks the cues and group volumes that
 * come out. StartServices brings up FmodHandler and then AudioHandler, and hooks Audio.Played so
 * that each cue lands in _heard in the order played. The tests play through either service and
 * read _heard, the volumes or the sound sources on the clip handler's object. After a simulated
 * crash the services have to be started again before anything can be asked of them.
 */
using Kalmo.Workbench;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class AudioServiceTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();
    readonly List<Cue> _heard = [];

    public AudioServiceTests() => StartServices();

    static FmodHandler Service => FmodHandler.GetInstance();

    IEnumerable<string> HeardIds => _heard.Select(cue => cue.Id);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// GetValues and GetNames both sort by the enum's value, so the two lists can be compared place
    /// by place. CLASSIC_WIN is the one name replaced, as it is heard under CLASSIC_VICTORY.
    /// </summary>
    [Fact]
    public void EverySoundPlaysUnderItsNameAndTheLinkToneCarriesItsCount()
    {
        Array.ForEach(Enum.GetValues<ESound>(), Service.PlaySoundOnce);
        Assert.Equal(Enum.GetNames<ESound>().Select(name => name.Replace("CLASSIC_WIN", "CLASSIC_VICTORY")), HeardIds);
        Service.PlayLinkedSound(4);
        Assert.Equal(new Cue(SoundBanks.LinkStep, 4), _heard[^1]);
    }

    /// <summary>
    /// Four requests for music give three cues: the second MAIN_MENU comes while that tune is still
    /// current, and switching music off and on does not count as a stop. The request after
    /// StopMusic and the change to BRAINIAC each start anew.
    /// </summary>
    [Fact]
    public void MusicStartsAgainOnlyAfterAStopOrAChange()
    {
        Service.PlayMusic(EMusic.MAIN_MENU);
        Service.ToggleMusic();
        Service.ToggleMusic();
        Service.PlayMusic(EMusic.MAIN_MENU);
        Service.StopMusic();
        Service.PlayMusic(EMusic.MAIN_MENU);
        Service.PlayMusic(EMusic.BRAINIAC);
        Assert.Equal(["MAIN_MENU", "MAIN_MENU", "BRAINIAC"], HeardIds);
    }

    /// <summary>
    /// A toggle returns the new state, so false means the group is now silent. With sound off,
    /// BUTTON_DOWN still raises a cue and BOMB_ACTIVATE raises none. The single entry also shows
    /// that starting the services three times leaves one live subscription.
    /// </summary>
    [Fact]
    public void EachSwitchSilencesItsOwnGroupAndSurvivesACrash()
    {
        Assert.False(Service.ToggleMusic());
        AssertVolumesNowAndAfterACrash(music: 0, sound: 1);
        Assert.True(Service.ToggleMusic());
        Assert.False(Service.ToggleSound());
        AssertVolumesNowAndAfterACrash(music: 1, sound: 0);

        Service.PlaySoundOnce(ESound.BUTTON_DOWN);
        Service.PlaySoundOnce(ESound.BOMB_ACTIVATE);
        Assert.Equal(["BUTTON_DOWN"], HeardIds);
    }

    [Fact]
    public void ClipsReuseFinishedSourcesAndAMissingClipIsReported()
    {
        // The second round must find both sources of the first one finished, so the count stays at
        // two instead of growing to four. The missing clip adds no cue, which leaves 2 rounds × 2
        // sounds = 4.
        var clips = AudioHandler.GetInstance();
        for (var round = 0; round < 2; round++)
        {
            Service.PlaySoundOnce(ESound.BOMB_EXPLODE);
            _game.Frames(2);
            Service.PlaySoundOnce(ESound.COLOR_CRYSTAL_GLOW);
            Assert.Equal(2, clips.gameObject.Components.OfType<SoundSource>().Count());
            _game.Seconds(2);
        }
        _game.ExpectError("m_soundDict does not contain sound with key : BUTTON_DOWN");
        clips.PlaySoundOnce(ESound.BUTTON_DOWN);
        Assert.Equal(4, _heard.Count);
    }

    [Fact]
    public void TwoClipsOfOneFrameTakeTwoSourcesAndTheFirstOfThemIsFreedLast()
    {
        var clips = AudioHandler.GetInstance();
        var clip = SO_Audio.GetInstance().GetSound(ESound.COLOR_BUG_CHANGE);
        clips.PlaySoundOnce(clip);
        clips.PlaySoundOnce(clip);
        var sources = clips.gameObject.Components.OfType<SoundSource>().ToList();
        Assert.Equal(2, sources.Count);
        // Null means that no finished source is free while both clips play. After two seconds
        // sources[0] is handed out before sources[1], and the second call must not return the one
        // just taken.
        Assert.Null(clips.GetKilledSound());
        _game.Seconds(2);
        Assert.Same(sources[0], clips.SpawnAudioSource());
        Assert.Same(sources[1], clips.SpawnAudioSource());
    }

    /// <summary>
    /// The counts follow the object's life below: it is enabled when added and again by
    /// SetActive(true), and disabled by SetActive(false) and again by Destroy, which makes two
    /// each. Three clicks give three.
    /// </summary>
    [Theory]
    [InlineData(FmodTriggerEvent.NONE, 0)]
    [InlineData(FmodTriggerEvent.AWAKE, 1)]
    [InlineData(FmodTriggerEvent.START, 1)]
    [InlineData(FmodTriggerEvent.ON_ENABLE, 2)]
    [InlineData(FmodTriggerEvent.ON_DISABLE, 2)]
    [InlineData(FmodTriggerEvent.ON_DESTROY, 1)]
    [InlineData(FmodTriggerEvent.BUTTON_CLICK, 3)]
    public void AnObjectSoundsAtItsTrigger(FmodTriggerEvent trigger, int times)
    {
        var button = new Button();
        var body = new SceneObject("Noisy", new UiRect())
            .With(button, new FmodPlayOnEvent { soundEvent = ESound.NUK_SPAWN, triggerEvent = trigger });
        Scene.Add(body);
        _game.Frames();
        body.SetActive(false);
        body.SetActive(true);
        for (var click = 0; click < 3; click++)
            button.Invoke();
        body.Destroy();
        _game.Frames();
        Assert.Equal(times, _heard.Count);
    }

    [Fact]
    public void DesignerSettingsComeBackFromTheirFile()
    {
        // The settings go to a real directory on disk, so the finally block removes it even when
        // an assertion fails. An unknown name yields default settings under that name from a
        // loaded file, but null from a fresh JsonSoundDesigner.
        try
        {
            new JsonLinkingDesigner().InitJson([new SoundClip("first", "")]);
            Assert.Equal(
                """
                {
                  "audioDesignerDatas": [
                    {
                      "audioName": "first",
                      "volume": 1,
                      "pitch": 1,
                      "stereoPan": 0,
                      "spatialBlend": 0
                    }
                  ]
                }
                """,
                File.ReadAllText(Path.Join(AJsonAudioDesigner.DIRECTORY, JsonLinkingDesigner.FILENAME)));
            Assert.Equal(JsonLoadResult.LOAD_SUCCESSFUL, JsonLinkingDesigner.Load(out var loaded));
            Assert.Same(Assert.Single(loaded!.audioDesignerDatas), loaded.GetAudioSetting("first"));
            var missing = loaded.GetAudioSetting("missing");
            Assert.Equal(("missing", 1f, 1f, 0f, 0f), (missing.audioName, missing.volume, missing.pitch, missing.stereoPan, missing.spatialBlend));
            Assert.Null(new JsonSoundDesigner().GetAudioSetting("missing"));
        }
        finally
        {
            Directory.Delete(AJsonAudioDesigner.DIRECTORY, recursive: true);
        }
    }

    /// <summary>
    /// Runs from the constructor and again after each restart, since the cue subscription and both
    /// services have to be set up for the new run.
    /// </summary>
    void StartServices()
    {
        FmodHandler.GetInstance(true);
        AudioHandler.GetInstance(true).Init(SO_Audio.GetInstance());
        Audio.Played += _heard.Add;
    }

    void AssertVolumesNowAndAfterACrash(float music, float sound)
    {
        Assert.Equal((music, sound), (Audio.GetVolume(SoundBanks.MusicGroup), Audio.GetVolume(SoundBanks.SoundGroup)));
        _game.KillAndRestart();
        StartServices();
        Assert.Equal((music, sound), (Audio.GetVolume(SoundBanks.MusicGroup), Audio.GetVolume(SoundBanks.SoundGroup)));
    }
}
