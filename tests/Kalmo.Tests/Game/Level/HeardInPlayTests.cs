using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>Levels played by the bot from the title to a win, through the window's input, with an ear on the audio service.</summary>
public sealed class HeardInPlayTests
{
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
        game.PlayFromMenu(1);
        game.PlayThroughTutorial();
        Assert.Equal(($"{inLevel}", 1f), (Audio.Music?.Id, Audio.GetParameter(SoundBanks.IngameMode)));
    }

    // A link whose sum the rule refuses answers three ways at once: the cancel sound, a flash of the badge of the digit
    // wanted, and the bubble over the board that says why. (A ball that may not join a link is passed over in silence.)
    [Fact]
    public void ARefusedSumIsHeardAndTheBadgeAndTheBubbleSayWhy()
    {
        List<string> heard = [];
        using var game = Playtest.Start();
        game.PlayFromMenu(7);
        game.PlayThroughTutorial();
        game.Seconds(1);
        var touch = TouchHandler.GetInstance();
        var balls = BallHandler.GetInstance().activeBallList.OfType<BallNumeric>().ToList();
        var pairs = balls.SelectMany(a => balls.Where(b => b != a && b.colorType == a.colorType && (a.currentNumber + b.currentNumber) % 10 != 0)
                .Select(b => (a, b)))
            .OrderBy(pair => Vector2.Distance(pair.a.transform.Position2D, pair.b.transform.Position2D));
        var (first, second) = pairs.First(pair =>
        {
            game.Press(game.PointOf(pair.a.gameObject));
            game.MoveTo(game.PointOf(pair.b.gameObject), 4);
            if (touch.linkedList.Count == 2)
                return true;
            // A single ball is no link: let go, and nothing happens.
            game.Release();
            game.Frames(2);
            return false;
        });
        var moves = ClassicGameHandler.GetInstance()!.moveLeft;
        Audio.Played += cue => heard.Add(cue.Id);
        game.Release();
        game.Frames(2);

        var sum = first.currentNumber + second.currentNumber;
        Assert.Contains(nameof(ESound.LINKED_CANCEL), heard);
        Assert.True(Scene.Find<GroupLastDigit>()!.Require<Animator>().IsIn(GroupLastDigit.ANIM_HINT));
        var bubble = Scene.Find<ImageTutorialBubble>()!;
        Assert.True(bubble.m_animator!.IsIn(ImageTutorialBubble.AnimState_Tutorial_Bubble_PopIn));
        Assert.Equal(ImageTutorialBubble.RefusalText(7, SaveDataHandler.GetInstance().autoCountEnabled, sum, 0), bubble.m_textTutorialCounter.Text);
        Assert.Equal((moves, true, true), (ClassicGameHandler.GetInstance()!.moveLeft, first.gameObject.IsActive, second.gameObject.IsActive));
    }

    // Each level adds what its own board is heard doing, on a seed whose play makes it happen.
    [Theory]
    [InlineData(5, 3, new[] { ESound.BOMB_NORMAL_MERGE, ESound.BOMB_BIG_MERGE, ESound.BOMB_BIG_EXPLODE })]
    // Level 5's player merges its bombs on to a big one; level 8's taps a plain bomb.
    [InlineData(8, 3, new[] { ESound.BOMB_NORMAL_MERGE, ESound.BOMB_NORMAL_ACTIVATE })]
    // Level 3's player lets two plain bombs merge into a cross; on level 8 two big bombs merge into a rain bomb, which goes off.
    [InlineData(3, 5, new[] { ESound.BOMB_CROSS_MERGE })]
    [InlineData(8, 14, new[] { ESound.BOMB_BIG_MERGE, ESound.BOMB_COLOR_MERGE, ESound.BOMB_COLOR_EXPLODE })]
    [InlineData(56, 3, new[] { ESound.ZOMBIE_SPREAD, ESound.ZOMBIE_CLEAR })]
    [InlineData(34, 5, new[] { ESound.SPIDER_CLEAR })]
    [InlineData(88, 3, new[] { ESound.COLOR_BUG_CHANGE, ESound.COLOR_BUG_CLEAR })]
    [InlineData(98, 3, new[] { ESound.NUMBER_LEAF_CHANGE, ESound.NUMBER_LEAF_CLEAR })]
    // Level 110's crystal glows in one colour; level 122's changes colour after each move.
    [InlineData(110, 3, new[] { ESound.COLOR_CRYSTAL_GLOW })]
    [InlineData(122, 3, new[] { ESound.COLOR_CRYSTAL_CHARGE, ESound.COLOR_CRYSTAL_GLOW, ESound.COLOR_CRYSTAL_CHANGECOLOR })]
    // Level 15's pile runs out of links on its pegs and is shuffled.
    [InlineData(15, 1, new[] { ESound.POWERUP_SHUFFLE })]
    [InlineData(150, 3, new[] { ESound.BAT_FLY, ESound.BAT_DRAIN })]
    [InlineData(170, 3, new[] { ESound.BIRD_FLY, ESound.BIRD_FREE })]
    [InlineData(225, 2, new[] { ESound.BUTTERFLY_SPAWN })]
    public void AWonLevelIsHeardFromItsFirstLinkToItsLastStar(int level, int seed, ESound[] specials)
    {
        List<string> heard = [];
        using var game = Playtest.Start(new() { Seed = seed });
        Audio.Played += cue => heard.Add(cue.Id);
        // The level's own sounds are listened for, past its lessons, learnt before and not played again.
        game.HearOutStartUpNotices();
        var save = SaveDataHandler.GetInstance();
        save.AddCompletedTutorial(SO_AnimatedTutorial.GetInstance().GetTutorialTypeByMapID(level));
        save.AddCompletedTutorial(SO_PresetAnimatedTutorials.GetInstance().GetTutorialTypeByMapID(level));
        save.canRepeatTutorial = false;
        save.Save();
        game.PlayFromMenu(level);
        game.PlayThroughTutorial();
        var result = PlayBot.PlayEntered(game, seed, PlayerKind.Skilled);

        Assert.True(result is { Won: true, Error: null }, result.ToLine());
        Assert.All([SoundBanks.LinkStep, nameof(ESound.BLOCK_KILLED), nameof(ESound.BALL_LANDING), .. specials.Select(id => $"{id}")],
            id => Assert.Contains(id, heard));
        string[] unlit = [.. Enumerable.Range(result.Stars + 1, 3 - result.Stars).Select(star => $"CLASSIC_VICTORY_STAR_{star}")];
        Assert.Equal(Win.Except(unlit), heard.Where(Win.Contains).Distinct());
    }
}
