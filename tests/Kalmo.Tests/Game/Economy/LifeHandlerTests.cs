using KALMO;
using QZ;
using Timer = KALMO.Timer;

namespace Kalmo.Tests.Game;

public sealed class LifeHandlerTests() : RegeneratingStockTests(Playtest.InScene(() =>
        [
            new SceneObject("Lives").With(new LifeHandler()),
            new SceneObject("Notifications").With(new NotificationHandler()),
            new SceneObject("Analytics").With(new FirebaseAnalyticHandler()),
        ]))
{
    static LifeHandler Lives => LifeHandler.GetInstance();

    static Json_LifeData Saved => SaveDataHandler.GetInstance().lifeData;

    protected override int Count => Lives.CurrentLiveCount;

    protected override CountDownTimer RegenWait => Lives.RegenHealthCountDownTimer;

    protected override int PartStock => 5;

    protected override ENotification FullNotice => ENotification.LIVES_FULLY_REGEN;

    protected override void GivenStock(int count, int minute, int second) => Given(count, minute, second);

    static int InfiniteSecondsLeft
    {
        get
        {
            var left = Lives.InfiniteLifeCountDownTimer;
            return left.Hour * 3600 + left.Minute * 60 + left.Second;
        }
    }

    /// <summary>A save as an earlier run left it, read by the first sync.</summary>
    static void Given(int lives, int minute = 0, int second = 0, int infiniteHours = 0)
    {
        Saved.remainingLiveCount = (uint)lives;
        Saved.remainingRegenTimer = new Timer { minute = minute, second = second };
        Saved.remainingInfiniteTimer = new Timer { hour = infiniteHours };
        Sync();
    }


    // Every fifteen minutes away is a life, and the wait is shortened by the rest. A clock moved on earns lives; one
    // set back earns none and lengthens the wait, its seconds carried into the minutes. A game killed, which never
    // stamped its end, catches up from its last save. A launch's first frame is part of the time away.
    [Theory]
    [InlineData(9, 3, 0, "quit", 20 * 60, 10, "0:00")]
    [InlineData(5, 10, 0, "pause", 5 * 60, 5, "5:00")]
    [InlineData(5, 0, 10, "pause", 20, 6, "14:50")]
    [InlineData(1, 10, 0, "quit", 62 * 60, 5, "8:00")]
    [InlineData(3, 10, 0, "quit", 3 * 86400, 10, "0:00")]
    [InlineData(5, 10, 0, "kill", 20 * 60, 6, "5:00")]
    [InlineData(5, 10, 0, "quit", -(3 * 60 + 30), 5, "13:29")]
    [InlineData(5, 10, 45, "pause", -30, 5, "11:15")]
    public void LivesComeBackForTheTimeAway(int lives, int minute, int second, string how, int awaySeconds, int livesAfter, string waitAfter) =>
        AssertCatchUp(lives, minute, second, how, awaySeconds, livesAfter, waitAfter);

    [Fact]
    public void AStampFarInTheFutureEarnsNoLife()
    {
        Given(5, 10);
        m_game.KillAndRestart();
        Saved.lastClosedTime = new DateTime(9990, 1, 1);
        Sync();
        Assert.Equal(5, Lives.CurrentLiveCount);
    }

    [Fact]
    public void AKillNeitherRepeatsNorLosesTheTimeSinceTheLastSave()
    {
        Given(5, 10);
        m_game.Seconds(4 * 60);
        SaveDataHandler.GetInstance().Save();
        m_game.KillAndRestart(TimeSpan.FromMinutes(1));
        Sync();
        Assert.Equal((5, "5:00"), (Lives.CurrentLiveCount, Wait));

        // Bought, carried into a new run, played on for ten minutes and then killed: forty minutes are gone, not fifty.
        Lives.StartInfiniteLife();
        m_game.Restart();
        Sync();
        m_game.Seconds(10 * 60);
        m_game.KillAndRestart(TimeSpan.FromMinutes(30));
        Sync();
        Assert.InRange(InfiniteSecondsLeft, 5 * 3600 + 20 * 60 - 2, 5 * 3600 + 20 * 60);
    }

    // Killed at any moment, the next start catches up from the last change of the lives, as it was then: a spend, a
    // life come back, a purchase, a pause the game never came back from, or a clock set back in between.
    [Theory]
    [InlineData("spent", 8, "9:30")]
    [InlineData("regained", 6, "14:00")]
    [InlineData("paused", 8, "15:00")]
    [InlineData("set back", 7, "24:29")]
    public void AKilledGameCatchesUpFromItsLastChange(string moment, int livesAfter, string waitAfter)
    {
        switch (moment)
        {
            case "spent":
                Given(10);
                m_game.Seconds(3 * 3600);
                Lives.UseLife(3);
                m_game.Seconds(30);
                m_game.KillAndRestart(TimeSpan.FromMinutes(20));
                break;
            case "regained":
                Given(5, 0, 10);
                m_game.Seconds(70);
                m_game.KillAndRestart();
                break;
            case "paused":
                Given(5, 10);
                m_game.Pause();
                m_game.Wall.Advance(TimeSpan.FromMinutes(30));
                m_game.KillAndRestart(TimeSpan.FromMinutes(10));
                break;
            default:
                Given(10);
                Lives.UseLife(3);
                m_game.Seconds(30);
                m_game.KillAndRestart(TimeSpan.FromMinutes(-10));
                break;
        }
        Sync();
        m_game.Frames(1);
        Assert.Equal((livesAfter, waitAfter), (Lives.CurrentLiveCount, Wait));
    }

    [Fact]
    public void InfiniteLifeBoughtLongAfterTheLastStampSurvivesAKill()
    {
        Given(10);
        m_game.Seconds(3 * 3600);
        Lives.StartInfiniteLife();
        m_game.KillAndRestart(TimeSpan.FromMinutes(1));
        Sync();
        Assert.InRange(InfiniteSecondsLeft, 5 * 3600 + 59 * 60 - 1, 5 * 3600 + 59 * 60);
    }

    [Fact]
    public void AWaitThatHasRunOutIsCreditedBeforeItIsStored()
    {
        Given(5, 10);
        Lives.RegenHealthCountDownTimer.Clear();
        m_game.Restart();
        Sync();
        Assert.Equal(6, Lives.CurrentLiveCount);
        Assert.InRange(Lives.RegenHealthCountDownTimer.Minute, 14, 15);
    }

    [Fact]
    public void SpendingStartsAWaitOnlyFromAFullStockAndLivesStopAtTheMost()
    {
        Given(10);
        Assert.True(Lives.UseLife(1));
        Assert.Equal((9, "15:00"), (Lives.CurrentLiveCount, Wait));
        m_game.Seconds(5 * 60);
        Assert.True(Lives.UseLife(1));
        Assert.True(Lives.AddLife(1));
        Assert.Equal((9, "10:00"), (Lives.CurrentLiveCount, Wait));

        m_game.Seconds(10 * 60);
        Assert.Equal((10, "0:00", true), (Lives.CurrentLiveCount, Wait, Lives.reachedMaxLives));
        Assert.False(Lives.AddLife(1));
        m_game.Seconds(30 * 60);
        Assert.Equal((11, "0:00", 11u), (Lives.CurrentLiveCount, Wait, Saved.remainingLiveCount));

        Lives.SetLifeCount(1);
        Assert.Equal((false, false, true), (Lives.HasLife(2), Lives.UseLife(2), Lives.UseLife(1)));
        Assert.Equal((0, false, false), (Lives.CurrentLiveCount, Lives.HasLife(1), Lives.UseLife(1)));
        Assert.Single(AnalyticsEvents.Of("energy_finished"));

        Lives.RestoreFullLife();
        Assert.Equal((10, "0:00", 10u), (Lives.CurrentLiveCount, Wait, Saved.remainingLiveCount));
    }

    // Each life's wait starts where the last one ran out, so a stock spent at once is full again after nine waits of
    // fifteen minutes, a frame late at most, however many lives are spent or given on the way.
    [Fact]
    public void LivesComeBackEveryFifteenMinutesWithoutDrift()
    {
        const int Wait = 15 * 60 * 60;
        Given(10);
        Lives.UseLife(9);
        m_game.Frames(Wait * 3 + 30);
        Lives.UseLife(1);
        Lives.AddLife(1);
        m_game.Frames(Wait * 6 - 31);
        Assert.Equal(9, Lives.CurrentLiveCount);
        m_game.Frames(2);
        Assert.Equal(10, Lives.CurrentLiveCount);
    }

    [Fact]
    public void InfiniteLifeSpendsNothingStartsAgainAtSixHoursAndRunsOut()
    {
        Given(4, 7);
        Lives.StartInfiniteLife();
        Assert.Equal((10, "0:00", true), (Lives.CurrentLiveCount, Wait, Lives.hasInfiniteHealth));
        Assert.True(Lives.UseLife(1));
        Assert.Equal(10, Lives.CurrentLiveCount);

        m_game.PauseFor(TimeSpan.FromHours(4));
        Assert.Equal(2 * 3600, InfiniteSecondsLeft);
        Lives.StartInfiniteLife();
        Assert.Equal(6 * 3600, InfiniteSecondsLeft);

        var updates = 0;
        EventManager.AddListener<EventSaveData_NotifyUpdate>(_ => updates++);
        m_game.PauseFor(TimeSpan.FromHours(7));
        m_game.Frames(1);
        Assert.Equal((false, 1, false), (Lives.hasInfiniteHealth, updates, Saved.remainingInfiniteTimer.hasValue));
        Assert.True(Lives.UseLife(1));
        Assert.Equal((9, "15:00"), (Lives.CurrentLiveCount, Wait));
    }

    // The time away is taken off infinite life at the next start; a clock set back neither makes one nor lengthens it.
    [Theory]
    [InlineData(1, 90, 0)]
    [InlineData(6, 30, 5 * 3600 + 30 * 60)]
    [InlineData(0, -120, 0)]
    [InlineData(1, -120, 3600)]
    public void InfiniteLifeRunsWhileTheGameIsClosed(int hoursLeft, int awayMinutes, int secondsLeft)
    {
        Given(10, infiniteHours: hoursLeft);
        m_game.Restart(TimeSpan.FromMinutes(awayMinutes));
        Sync();
        Assert.InRange(InfiniteSecondsLeft, Math.Max(0, secondsLeft - 1), secondsLeft);
        Assert.Equal(secondsLeft > 0, Lives.hasInfiniteHealth);
    }

    // Lives to come are announced for when the last of them is back; none when full or when the player said no.
    [Theory]
    [InlineData(7, true, 34 * 60 + 30)]
    [InlineData(9, true, 4 * 60 + 30)]
    [InlineData(9, false, -1)]
    [InlineData(10, true, -1)]
    public void LeavingTheGameSchedulesTheLivesFullNoticeAndComingBackCancelsIt(int lives, bool notify, int inSeconds) =>
        AssertFullNotice(lives, notify, inSeconds);

    // A merged copy of the save may bring fewer lives than a full stock, which was not coming back: they come back
    // from then on, from the merged wait when it has one, else from a fresh one.
    [Theory]
    [InlineData(2, 4, 2 * 60)]
    [InlineData(0, 4, 15 * 60)]
    public void LivesComeBackAfterAMergeBringsFewer(int mergedMinute, int mergedLives, int firstLifeAfter)
    {
        Given(10);
        Saved.MergeWith(new Json_LifeData(10)
        {
            remainingLiveCount = (uint)mergedLives,
            lastClosedTime = Clock.Now.AddSeconds(1),
            remainingRegenTimer = new Timer { minute = mergedMinute },
        });
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        Assert.Equal(mergedLives, Lives.CurrentLiveCount);

        m_game.Seconds(firstLifeAfter + 1);
        Assert.Equal((mergedLives + 1, "14:59"), (Lives.CurrentLiveCount, Wait));
        m_game.Seconds(15 * 60);
        Assert.Equal(mergedLives + 2, Lives.CurrentLiveCount);

        // A wait that is running goes on through an update that changes nothing.
        m_game.Seconds(60);
        var wait = Wait;
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        Assert.Equal(wait, Wait);
    }

    [Fact]
    public void NothingHappensBeforeTheSyncAndOnlyTheFirstOneCounts()
    {
        Saved.remainingLiveCount = 3;
        m_game.Seconds(2);
        Assert.Equal((0, false), (Lives.CurrentLiveCount, Lives.HasLife(1)));
        m_game.Restart(TimeSpan.FromHours(1));
        Assert.Equal(DateTime.MinValue, Saved.lastClosedTime);

        Sync();
        Saved.remainingLiveCount = 7;
        Sync();
        Assert.Equal(10, Lives.CurrentLiveCount);

        // A merged copy of the save brings its own count.
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        Assert.Equal(7, Lives.CurrentLiveCount);
    }
}
