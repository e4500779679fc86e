/*
 * Plays the game through Playtest to check how achievements, leaderboards and the unlock card
 * behave. The tests raise events through EventManager or call the social handler, let some frames
 * pass, then compare what the game heard, showed or stored. SignedIn starts a game on a
 * LocalGameServices that the test can take offline, and Progress reads the stored steps and
 * unlocks back, keyed by achievement. AssertCoversNothing and Under serve the layout test, which
 * visits the title, the map and a level in one run.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class AchievementTests
{
    [Theory]
    [InlineData("circle", new[] { EAchievement.SMALL_BOMB_10, EAchievement.SMALL_BOMB_500, EAchievement.SMALL_BOMB_1000 })]
    [InlineData("cross", new[] { EAchievement.CROSS_BOMB_10, EAchievement.CROSS_BOMB_100, EAchievement.CROSS_BOMB_500 })]
    [InlineData("double", new[] { EAchievement.BIG_BOMB_10, EAchievement.BIG_BOMB_100, EAchievement.BIG_BOMB_500 })]
    [InlineData("rain", new[] { EAchievement.RAIN_BOMB_10, EAchievement.RAIN_BOMB_100, EAchievement.RAIN_BOMB_500 })]
    [InlineData("mascot", new EAchievement[0])]
    public void ABlownBombCountsOnceOnEachCounterOfItsFamily(string kind, EAchievement[] counted)
    {
        using var game = Playtest.InScene(() => [new SceneObject("Main Camera").With(new Camera())]);
        var heard = new List<(EAchievement, int)>();
        // The list keeps the order and the step count of each increment, so the comparison below
        // also fails on a repeated or reordered counter.
        EventManager.AddListener<EventAchievement_IncrementAchievement>(evt => heard.Add((evt.achievementType, evt.steps)));
        // The mascot case falls to the default arm, and its expected list is empty: this bomb must
        // raise no increment.
        Ball bomb = kind switch
        {
            "circle" => BombTemplates.Circle.Instantiate(Vector3.Zero),
            "cross" => BombTemplates.Cross.Instantiate(Vector3.Zero),
            "double" => BombTemplates.CircleDouble.Instantiate(Vector3.Zero),
            "rain" => BombTemplates.Rain.Instantiate(Vector3.Zero),
            _ => BombTemplates.Nuk.Instantiate(Vector3.Zero),
        };
        AchievementUtil.UpdateBombKilled(bomb);
        game.Frames(2);
        Assert.Equal(counted.Select(code => (code, 1)), heard);
    }

    [Fact]
    public void EveryAchievementHasItsOwnIdentifierATitleAndATarget()
    {
        using var game = Playtest.Empty();
        Assert.Equal(70, AchievementInfo.ALL.Count);
        Assert.Equal(70, AchievementInfo.ALL.Select(info => info.ID).Distinct().Count());
        Assert.All(AchievementInfo.ALL, info => Assert.True(info.ID.Length > 0 && Localization.Has(info.TitleTerm), info.Code.ToString()));
        // An achievement earned in one go has a target of 1; a counted one has the number of steps
        // it needs, here 250 and 1000.
        Assert.Equal((1, 250, 1000, ""), (AchievementInfo.Of(EAchievement.STARS_3_310_LEVELS).Target,
            AchievementInfo.Of(EAchievement.USED_ERASER_250).Target, AchievementInfo.Of(EAchievement.ZOMBIE_1000).Target,
            SocialPlatformHandler.GetAchievementID(EAchievement.NONE)));
    }

    [Fact]
    public void AnUnlockIsKeptWithTheProfileAndToldOnce()
    {
        using var game = SignedIn(out var services);
        var unlocked = new List<string>();
        services.AchievementUnlocked += unlocked.Add;
        // The same unlock is raised twice to show that the repeat is not told again, and the mover
        // gets nine steps, one short of its target of ten.
        EventManager.AddEvent(new EventAchievement_UnlockAchievement(EAchievement.STARS_3_310_LEVELS));
        EventManager.AddEvent(new EventAchievement_UnlockAchievement(EAchievement.STARS_3_310_LEVELS));
        EventManager.AddEvent(new EventAchievement_IncrementAchievement(EAchievement.USED_MOVER_10, 9));
        game.Frames(3);
        Assert.Equal([SocialPlatformHandler.GetAchievementID(EAchievement.STARS_3_310_LEVELS)], unlocked);
        Assert.Equal(EAchievement.STARS_3_310_LEVELS, Scene.Find<AchievementToast>()?.Current?.Code);

        // The tenth use completes the mover's first achievement; a run later the profile still holds all of it.
        EventManager.AddEvent(new EventAchievement_IncrementAchievement(EAchievement.USED_MOVER_10, 1));
        game.Frames(3);
        Assert.Equal(2, unlocked.Count);
        // A new services object is asked, so the progress it returns can't come from anything the
        // first one holds in its own fields.
        var progress = Progress(game, new LocalGameServices());
        Assert.Equal((true, true, 10, false), (progress[EAchievement.STARS_3_310_LEVELS].IsUnlocked,
            progress[EAchievement.USED_MOVER_10].IsUnlocked, progress[EAchievement.USED_MOVER_10].Steps, progress[EAchievement.USED_MOVER_50].IsUnlocked));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OfflineOrSignedOutNothingIsCountedAndTheScreenSaysWhy(bool offline, bool signedOut)
    {
        using var game = SignedIn(out var services, signedOut);
        services.IsOffline = offline;
        EventManager.AddEvent(new EventAchievement_UnlockAchievement(EAchievement.CLEARED_CAVE));
        EventManager.AddEvent(new EventAchievement_IncrementAchievement(EAchievement.ZOMBIE_10, 3));
        game.Frames(3);
        SocialPlatformHandler.GetInstance().ShowAchievementsUI();
        game.Frames(1);
        // Each cause has its own screen: offline opens the no-connection menu, signed out opens
        // the sync panel, and the other one stays closed.
        Assert.Equal((offline, signedOut), (NoConnectionMenu.IsOpen, SynPlayerDataMenu.IsOpen));
        services.IsOffline = false;
        if (signedOut)
        {
            // The screen opens once the sign-in and its sync have ended.
            game.WaitUntil(() => AchievementsMenu.IsOpen, limit: 1);
            Assert.False(SynPlayerDataMenu.IsOpen);
        }
        // Read after the connection or the sign-in is back, so this also shows that the earlier
        // events were not held and counted later.
        var progress = Progress(game, services);
        Assert.Equal((false, 0), (progress[EAchievement.CLEARED_CAVE].IsUnlocked, progress[EAchievement.ZOMBIE_10].Steps));
    }

    [Fact]
    public void CreaturesThatLeaveTheBoardCountOnTheirFamilyByTheirExactClass()
    {
        using var game = SignedIn(out var services);
        foreach (var type in new[] { typeof(Web), typeof(Web), typeof(BallZombie), typeof(BreakableWall), typeof(Ball), typeof(BallNumeric) })
            EventManager.AddEvent(new EventMissionCollectSingle(new MatchedData.MatchedObjectData { type = type }));
        game.Frames(3);
        var progress = Progress(game, services);
        Assert.Equal((2, 2, 2, 1, 1, 0), (progress[EAchievement.WEB_10].Steps, progress[EAchievement.WEB_200].Steps,
            progress[EAchievement.WEB_800].Steps, progress[EAchievement.ZOMBIE_1000].Steps, progress[EAchievement.BRANCH_10].Steps,
            progress[EAchievement.DURIAN_10].Steps));
        // Two webs on three counters give 6, and the zombie and the wall give 3 each, so a total
        // of 12 leaves nothing for Ball and BallNumeric.
        Assert.Equal(12, progress.Values.Sum(entry => entry.Steps));
    }

    [Fact]
    public void EachBoardKeepsThePlayersBestAndTheBoardsScreenShowsOnlyThat()
    {
        using var game = SignedIn(out var services);
        var social = SocialPlatformHandler.GetInstance();
        social.PostToLeaderboard(ESocialLeaderobard.STAR, 12);
        // A lower score after a higher one must not replace it: the board stays at 12.
        social.PostToLeaderboard(ESocialLeaderobard.STAR, 8);
        services.IsOffline = true;
        // Posted while offline, this score is lost: it doesn't appear once the connection is back,
        // and its board shows a dash.
        social.PostToLeaderboard(ESocialLeaderobard.LEVEL, 30);
        services.IsOffline = false;
        GameServicesBoardsMenu.Show();
        game.Seconds(0.5);
        var shown = GameServicesBoardsMenu.GetInstance().m_textScores.Select(score => score.Text);
        Assert.Equal(["12", "–", "–"], shown);
    }

    /// <summary>
    /// Four lessons are not enough, and the bomb maker's as the fifth completes the set without any
    /// lesson for the rainbow being recorded.
    /// </summary>
    [Fact]
    public void TheBombMakersLessonStandsForTheRainbowInEveryPowerUpUnlocked()
    {
        using var game = Playtest.Empty();
        var save = SaveDataHandler.GetInstance();
        foreach (var lesson in new[] { ECompletedTutorial.COLOR_BURST, ECompletedTutorial.ERASER, ECompletedTutorial.MOVER, ECompletedTutorial.SHUFFLE })
            save.AddCompletedTutorial(lesson);
        Assert.False(save.IsAllPowerupUnlocked());
        save.AddCompletedTutorial(ECompletedTutorial.BOMB_MAKER);
        Assert.True(save.IsAllPowerupUnlocked());
    }

    [Fact]
    public void TheCardOfAnUnlockCoversNoButtonOfTheTitleTheMapsBarsNorTheLevelsPanel()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        AssertCoversNothing(game, null);

        // On the map the levels scroll by under it; its bars and buttons stay.
        game.TapButton("Play");
        var map = ClassicLevelSelectionMenuGO.GetInstance();
        game.WaitUntil(() => map.isInteractable, 5);
        AssertCoversNothing(game, map.m_scrollContent!.transform);

        game.PlayFromMenu();
        game.PlayThroughTutorial();
        var panel = Scene.Find<PanelClassic>()!;
        // The panel and the digit group are passed by hand because the search inside the check
        // collects buttons alone.
        AssertCoversNothing(game, null, (UiRect)panel.transform, (UiRect)Scene.Find<GroupLastDigit>()!.transform);
    }

    // Shows a card and, once it has come down, holds it to every button on the screen but those that scroll, and to
    // the pieces given.
    static void AssertCoversNothing(Playtest game, Transform? scrolling, params UiRect[] pieces)
    {
        AchievementToast.Show(AchievementInfo.Of(EAchievement.USED_ERASER_1));
        game.Seconds(0.6);
        var card = Scene.Find<AchievementToast>()!.m_card.WorldRect;
        var needed = Scene.FindAll<Button>().Where(button => button.gameObject.IsActive && !Under(button.transform, scrolling))
            .Select(button => (UiRect)button.transform).Concat(pieces);
        Assert.All(needed, piece => Assert.False(piece.WorldRect.Overlaps(card), $"the card lies over {piece.gameObject.name} on {Scene.Name}"));
        game.Seconds(3);
    }

    static bool Under(Transform piece, Transform? parent)
    {
        // The walk starts at the parent, so a piece does not count as being under itself. With a
        // null parent the loop ends at once and the answer is false, which leaves no active button
        // out of the check.
        for (var at = piece.Parent; at != null && parent != null; at = at.Parent)
        {
            if (at == parent)
                return true;
        }
        return false;
    }

    static Playtest SignedIn(out LocalGameServices services, bool signedOut = false)
    {
        // A lambda can't capture an out parameter, so the Prepare callback below uses this local
        // reference to the same object.
        var local = services = new LocalGameServices();
        var game = Playtest.Start(new()
        {
            Prepare = _ =>
            {
                // The stored refusal keeps the start from signing in, so it has to be set here,
                // before the game starts.
                if (signedOut)
                    Preferences.SetInt("Decline_Login", 1);
                GameServices.Use(local);
            },
        });
        game.HearOutStartUpNotices();
        Assert.Equal(!signedOut, services.IsSignedIn);
        return game;
    }

    /// <summary>
    /// Loads the achievements through the callback and runs the game until the answer has come, for
    /// half a second at most. Each entry's identifier is mapped back to its EAchievement code, so
    /// an identifier unknown to AchievementInfo or listed twice makes the call throw.
    /// </summary>
    static Dictionary<EAchievement, AchievementProgress> Progress(Playtest game, IGameServices services)
    {
        IReadOnlyList<AchievementProgress>? answer = null;
        services.LoadAchievements(progress => answer = progress);
        game.WaitUntil(() => answer is not null, limit: 0.5);
        return answer!.ToDictionary(entry => AchievementInfo.Of(entry.ID)!.Code);
    }
}
