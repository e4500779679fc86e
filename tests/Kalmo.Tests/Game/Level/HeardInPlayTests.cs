using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>Levels played by the bot from the title to a win, through the window's input, with an ear on the audio service.</summary>
public sealed class HeardInPlayTests
{
    const int Seed = 3;

    // A win in the order that it is told: the fanfare and the praise banner; a firework for each leftover move, which
    // pops where it lands and leaves a mascot bomb; each mascot's fuse, cheer and blast; then the score's count and stars.
    static readonly string[] Win =
    [
        .. new[]
        {
            ESound.CLASSIC_VICTORY, ESound.BANNER_DELIGHTFUL, ESound.BOMB_ACTIVATE, ESound.BOMB_EXPLODE, ESound.NUK_SPAWN,
            ESound.BOMB_EPIC_ACTIVATE, ESound.NUK_CLEAR, ESound.BOMB_EPIC_EXPLODE, ESound.CLASSIC_VICTORY_SCORE,
            ESound.CLASSIC_VICTORY_STAR_1, ESound.CLASSIC_VICTORY_STAR_SECONDARY, ESound.CLASSIC_VICTORY_STAR_2,
            ESound.CLASSIC_VICTORY_STAR_3,
        }.Select(sound => sound.ToString()),
    ];

    [Theory]
    [InlineData(true, EMusic.MAIN_MENU)]
    [InlineData(false, EMusic.BRAINIAC)]
    public void TheTitleHasTheThemeInItsMenuLayersAndALevelTheTrackOfItsAutoCountInItsLevelLayers(bool autoCount, EMusic inLevel)
    {
        using var game = Playtest.Start(new() { Prepare = _ => SaveDataHandler.GetInstance().autoCountEnabled = autoCount });
        game.HearOutStartUpNotices();
        Assert.Equal(($"{EMusic.MAIN_MENU}", 0f), (Audio.Music?.Id, Audio.GetParameter(SoundBanks.IngameMode)));
        var level = game.PlayFromMenu(1);
        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        Assert.Equal(($"{inLevel}", 1f), (Audio.Music?.Id, Audio.GetParameter(SoundBanks.IngameMode)));
    }

    [Theory]
    [InlineData(5, ESound.BOMB_NORMAL_MERGE)] // a long link leaves a bomb
    [InlineData(14, ESound.BOMB_CROSS_MERGE)] // two circle bombs become a cross
    [InlineData(17, ESound.COLOR_BUG_CHANGE)]
    [InlineData(23, ESound.BUTTERFLY_SPAWN)]
    public void AWonLevelIsHeardFromItsFirstLinkToItsLastStar(int level, ESound special)
    {
        List<string> heard = [];
        using var game = Playtest.Start(new() { Seed = Seed });
        Audio.Played += cue => heard.Add(cue.Id);
        game.PlayFromMenu(level);
        var result = PlayBot.PlayEntered(game, Seed, PlayerKind.Skilled);

        Assert.True(result is { Won: true, Stars: 3, Error: null }, result.ToLine());
        Assert.All([SoundBanks.LinkStep, nameof(ESound.BLOCK_KILLED), nameof(ESound.BALL_LANDING), special.ToString()],
            id => Assert.Contains(id, heard));
        Assert.Equal(Win, heard.Where(Win.Contains).Distinct());
    }
}
