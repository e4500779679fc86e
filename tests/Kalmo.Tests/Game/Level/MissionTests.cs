/*
 * Checks how missions count kills: which objects a mission accepts, how a listener passes one kill
 * to its missions, and how totals grow or get replaced. The counting tests build entries with
 * Entry, hand them to a mission or a MissionListener, then read the counts and the
 * EventMissionNotifyUI events gathered in one list. Those events travel through the static
 * EventManager, so the constructor subscribes and Dispose unsubscribes around each test. The
 * helpers at the end make balls without templates in a fixed order: create, set value, add to the
 * scene, colour, number.
 */
using System.Runtime.CompilerServices;
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class MissionTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so this starts empty and its count is
    /// the number of notifications that case raised.
    /// </summary>
    readonly List<EventMissionNotifyUI> _notified = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so the playtest is up before the
    /// listener is added.
    /// </summary>
    readonly Playtest _game = Playtest.Empty();

    public MissionTests() => EventManager.AddListener<EventMissionNotifyUI>(_notified.Add);

    public void Dispose()
    {
        // Naming the method again makes a new delegate, but it equals the one added because target
        // and method are the same.
        EventManager.RemoveListener<EventMissionNotifyUI>(_notified.Add);
        _game.Dispose();
    }

    /// <summary>
    /// Rows mostly come in accept and refuse pairs that differ in one thing. NUMERIC_5 takes a
    /// numbered ball showing 5 but refuses a plain ball whose value is 5, so the number must come
    /// from a numbered ball and not from the value. NUMERICS accepts even the number 0.
    /// </summary>
    [Theory]
    [InlineData(EMissionType.COLOR_RED, "ball", EColor.RED, 3, true)]
    [InlineData(EMissionType.COLOR_RED, "ball", EColor.BLUE, 3, false)]
    [InlineData(EMissionType.COLORS_BASIC, "ball", EColor.GREEN, 3, true)]
    [InlineData(EMissionType.COLORS_BASIC, "ball", EColor.COLORLESS, 3, false)]
    [InlineData(EMissionType.COLORS_BASIC, "ball", EColor.RAINBOW, 3, false)]
    [InlineData(EMissionType.COLORS_BASIC, "ball", EColor.POISONED, 3, false)]
    [InlineData(EMissionType.COLORS_BASIC, "ball", EColor.NONE, 3, false)]
    [InlineData(EMissionType.COLOR_POISONED, "ball", EColor.POISONED, 3, true)]
    [InlineData(EMissionType.COLOR_POISONED, "ball", EColor.GREEN, 3, false)]
    [InlineData(EMissionType.NUMERIC_5, "ball", EColor.ORANGE, 5, true)]
    [InlineData(EMissionType.NUMERIC_5, "plain", EColor.ORANGE, 5, false)]
    [InlineData(EMissionType.NUMERICS, "ball", EColor.RED, 0, true)]
    [InlineData(EMissionType.NUMERICS, "plain", EColor.RED, 0, false)]
    [InlineData(EMissionType.RAFFLESIA, "rafflesia", EColor.POISONED, 4, true)]
    [InlineData(EMissionType.RAFFLESIA, "ball", EColor.POISONED, 4, false)]
    [InlineData(EMissionType.BOMB, "circle", EColor.NONE, 0, true)]
    [InlineData(EMissionType.BOMB, "double", EColor.NONE, 0, false)]
    [InlineData(EMissionType.BIG_BOMB, "double", EColor.NONE, 0, true)]
    [InlineData(EMissionType.WEB, "web", EColor.NONE, 0, true)]
    [InlineData(EMissionType.SPIDER, "web", EColor.NONE, 0, false)]
    [InlineData(EMissionType.BREAKABLEWALL, "branch", EColor.NONE, 0, true)]
    [InlineData(EMissionType.COLOR_RED, "web", EColor.NONE, 0, false)]
    public void AMissionCountsOnlyWhatItAsksFor(EMissionType type, string kind, EColor color, int number, bool counts)
    {
        // A total of 5 leaves room for the one entry, so a refusal can only come from what the
        // entry is.
        var mission = MissionUtils.InstantiateMission(new MissionData(type, 5), out _)!;
        mission.CollectBySingle(Entry(kind, color, number), notifyUI: true);
        Assert.Equal(counts ? 1 : 0, mission.currentCollected);
        // The notification must follow the count: a refused entry raises none even though notifyUI
        // is true.
        Assert.Equal(counts ? 1 : 0, _notified.Count);
        Assert.False(mission.isMissionCollectable(null));
    }

    /// <summary>
    /// Starts at 9 of 10 and sends three webs. The first makes it 10, the other two change nothing,
    /// so there is one notification holding one object.
    /// </summary>
    [Fact]
    public void TheLastOfAMissionIsCountedOnceAndAGrownTotalCountsAgain()
    {
        var listener = new MissionListener().Init([new(EMissionType.WEB, 10)]);
        var web = listener.GetMissions[0];
        // Setting the count directly raises no event, which is why a single notification is
        // expected below.
        web.currentCollected = 9;
        for (var i = 0; i < 3; i++)
            listener.CollectBySingle(Entry("web"));
        Assert.Equal((10, true, 0), (web.currentCollected, web.hasAccomplished, web.remainingToCollect));
        Assert.Single(Assert.Single(_notified).CollectMatchedData.matchedObjectDataList);
        Assert.True(listener.AllAccomplished);

        // A WEB mission exists, so its total grows from 10 to 12 and no second mission is added.
        // With 10 of 12 collected it is unfinished again and takes the next web as its eleventh.
        listener.AddMustKillAllMission(EMissionType.WEB, 2);
        Assert.Single(listener.GetMissions);
        Assert.Equal((12, false), (web.missionTotal, web.hasAccomplished));
        listener.CollectBySingle(Entry("web"));
        Assert.Equal((11, 2), (web.currentCollected, _notified.Count));
    }

    [Fact]
    public void OneBallCountsForEveryMissionThatTakesItAndAnUnknownKindIsLeftOut()
    {
        // Four requests give three missions, because CONVEYOR_BELT yields only a warning. The red
        // ball numbered 3 fits the other three, so each goes to 1.
        var listener = new MissionListener().Init(
            [new(EMissionType.COLOR_RED, 4), new(EMissionType.CONVEYOR_BELT, 4), new(EMissionType.COLORS_BASIC, 4), new(EMissionType.NUMERIC_3, 4)]);
        listener.CollectBySingle(Entry("ball", EColor.RED, 3));
        Assert.Equal([1, 1, 1], listener.GetMissions.Select(mission => mission.currentCollected));
        Assert.Contains(_game.Warnings, line => line.Contains("CONVEYOR_BELT"));
        Assert.False(listener.HasMission(EMissionType.CONVEYOR_BELT));
        // With no missions at all the listener counts as finished.
        Assert.True(new MissionListener().Init([]).AllAccomplished);
    }

    [Fact]
    public void ALevelWithoutAWebMissionGetsOneWhenAWebIsSpunButNothingElseIsMade()
    {
        // FROZEN adds nothing when no such mission exists, while WEB is created on the first call
        // with total 1 and raised to 2 by the second.
        var listener = new MissionListener().Init([new(EMissionType.COLOR_BLUE, 4)]);
        listener.AddMustKillAllMission(EMissionType.FROZEN, 1);
        listener.AddMustKillAllMission(EMissionType.WEB, 1);
        listener.AddMustKillAllMission(EMissionType.WEB, 1);

        MissionUtils.MissionsToDatas(listener.GetMissions, out var datas);
        Assert.Equal([(EMissionType.COLOR_BLUE, 4), (EMissionType.WEB, 2)], datas.Select(data => (data.missionType, data.collectTotal)));
        Assert.Equal([EMissionType.COLOR_BLUE, EMissionType.WEB], listener.GetIncompleteMissions().Select(mission => mission.missionType));

        // Renewing drops the earlier missions instead of adding to them.
        listener.RenewMission([new(EMissionType.ZOMBIE, 1)]);
        Assert.Equal(EMissionType.ZOMBIE, Assert.Single(listener.GetMissions).missionType);
    }

    [Fact]
    public void ABatchKeepsOnlyWhatTheMissionTakesAndStopsAtTheTotal()
    {
        var mission = MissionUtils.InstantiateMission(new MissionData(EMissionType.COLOR_GREEN, 2), out _)!;
        var batch = new MatchedData(50);
        // Three greens, a red and a null go against a total of 2. The count stops at 2, yet the
        // notification carries all three greens; the red and the null are filtered out.
        batch.matchedObjectDataList.AddRange([Entry("ball", EColor.GREEN), null!, Entry("ball", EColor.RED), Entry("ball", EColor.GREEN), Entry("ball", EColor.GREEN)]);
        mission.Collect(batch);
        Assert.Equal(2, mission.currentCollected);
        Assert.Equal(3, Assert.Single(_notified).CollectMatchedData.matchedObjectDataList.Count);

        // A finished mission stays silent when the same batch arrives again.
        mission.Collect(batch);
        Assert.Single(_notified);
    }

    /// <summary>
    /// A link is valid when its sum ends in 0: 4 + 6 = 10 and 9 + 9 + 2 = 20 pass, 25 fails. The
    /// empty text makes no balls, and its sum of 0 is refused although its last digit is 0.
    /// </summary>
    [Theory]
    [InlineData("4 6", 10, true)]
    [InlineData("9 9 2", 20, true)]
    [InlineData("5 5 5 5 5", 25, false)]
    [InlineData("", 0, false)]
    public void ALinkAddsTheNumbersItsBallsShow(string numbers, int sum, bool valid)
    {
        // A numbered ball keeps its number as its value, so the score of a link is its sum.
        var balls = numbers.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => (Ball)Numbered<BallNumeric>(EColor.RED, int.Parse(n))).ToList();
        Assert.Equal(sum, MissionUtils.GetBallLinkedPoints(balls));
        Assert.Equal(valid, MissionUtils.IsLastDigitMatch(sum, 0));
        Assert.Equal(sum, MissionUtils.GetBallScores(balls));
        Assert.Equal(0, MissionUtils.GetBallScores(null));
    }

    /// <summary>
    /// The ball changes to 3 and red after the entry is made, and the entry must still say 7 and
    /// blue. An entry that read the live ball would fail here.
    /// </summary>
    [Fact]
    public void AKilledBallIsRecordedAsItWasAtTheKill()
    {
        var ball = Numbered<BallColorBug>(EColor.BLUE, 7);
        ball.transform.Position = new(1, 2, 0);
        var entry = new MatchedData.MatchedBallData(ball);
        ball.SetNumber(3);
        ball.SetColorType(EColor.RED);
        Assert.Equal((typeof(BallColorBug), EColor.BLUE, 7, 7, new Vector3(1, 2, 0)), (entry.type, entry.colorType, entry.matchNumber!.number, entry.value, entry.position));
        Assert.Null(new MatchedData.MatchedBallData(Scene.Create("Plain").Add(Dressed<Ball>())).matchNumber);
    }

    /// <summary>
    /// The number is a shown number for "ball" and "rafflesia" but only a value for "plain". The
    /// bombs ignore it, and "web" and "branch" ignore the colour as well. An unknown word throws.
    /// </summary>
    static MatchedData.MatchedObjectData Entry(string kind, EColor color = EColor.NONE, int number = 0) => kind switch
    {
        "ball" => new MatchedData.MatchedBallData(Numbered<BallNumeric>(color, number)),
        "rafflesia" => new MatchedData.MatchedBallData(Numbered<BallRafflesia>(color, number)),
        "plain" => new MatchedData.MatchedBallData(Colored(Valued(Dressed<Ball>(), number), color)),
        "circle" => new MatchedData.MatchedBallData(Colored(Dressed<BallTouchableBombCircle>(), color)),
        "double" => new MatchedData.MatchedBallData(Colored(Dressed<BallTouchableBombCircleDouble>(), color)),
        "web" => new MatchedData.MatchedObjectData(Scene.Create("Web").Add(new Web())),
        "branch" => new MatchedData.MatchedObjectData(ObstacleTemplates.BreakableWall.Instantiate()),
        _ => throw new ArgumentException(kind),
    };

    static T Numbered<T>(EColor color, int number) where T : BallNumeric
    {
        // The value starts at 1 and SetNumber then replaces it, so a test that finds the number in
        // the value knows SetNumber put it there.
        var ball = Colored(Valued(Dressed<T>(), 1), color);
        ball.SetNumber(number);
        return ball;
    }

    /// <summary>
    /// Generic so that the caller gets back the concrete type; Numbered needs it to call SetNumber.
    /// </summary>
    static T Colored<T>(T ball, EColor color) where T : Ball
    {
        Scene.Create(typeof(T).Name).Add(ball);
        ball.SetColorType(color);
        return ball;
    }

    static T Valued<T>(T ball, int value) where T : Ball
    {
        ball.value = value;
        return ball;
    }

    // Balls whose own templates come later: the pieces their looks need, all plain, so that only what a kill records
    // is under test.
    static T Dressed<T>() where T : Ball
    {
        // Activator is not held to the compiler's rule that required members be set, so they are
        // filled in below by reflection.
        var ball = (T)Activator.CreateInstance(typeof(T))!;
        // Picks the properties the compiler marked as required and leaves the rest as the
        // constructor set them. A required property whose type has no case below gets null.
        foreach (var property in typeof(T).GetProperties().Where(p => p.IsDefined(typeof(RequiredMemberAttribute), true) || p.DeclaringType!.GetProperty(p.Name)!.GetCustomAttributes(true).Any(a => a is RequiredMemberAttribute)))
            property.SetValue(ball, property.PropertyType switch
            {
                var type when type == typeof(SpriteRenderer) => new SpriteRenderer(),
                var type when type == typeof(SO_NumberSprite) => SO_NumberSprite.GetInstance(),
                var type when type == typeof(Sprite[]) => System.Array.Empty<Sprite>(),
                _ => null,
            });
        return ball;
    }
}
