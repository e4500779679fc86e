using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The level's HUD over a backdrop, with stand-ins for the balls and missions that drive it.</summary>
public static class HudStage
{
    /// <summary>Red, blue, orange and green.</summary>
    public static readonly EColor[] FourColours = [EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN];

    public static Playtest Start() => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera()),
        Kit.Page("Backdrop", 0, Kit.Picture(Art.Beach)).gameObject,
        HudTemplates.Hud().gameObject,
    ]);

    public static MapData Level(int mapID, int moves, StarData stars, EColor[] colours, params MissionData[] missions) =>
        new(mapID, moves, stars)
        {
            missionDatas = missions,
            spawnDatas = [new() { numberDatas = [.. colours.Select(colour => new NumberData(colour, null))] }],
        };

    /// <summary>Starts the panel on a level, as the level's start-up does.</summary>
    public static PanelClassic Begin(this Playtest game, MapData level)
    {
        var panel = game.WaitFor<PanelClassic>().Init(SO_MissionUI.GetInstance(), level);
        EventManager.AddEvent(new EventMoveCountNotifyUI(level.moveCount, false, false));
        game.Frames();
        return panel;
    }

    /// <summary>A ball of a colour and number at a place on the board, which missions and links can take.</summary>
    public static BallNumeric Ball(EColor colour, int number, float x, float y)
    {
        var ball = BallTemplates.Numeric.Instantiate();
        ball.transform.Position = new(x, y, 0f);
        ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        ball.SetColorType(colour);
        ball.SetNumber(number);
        return ball;
    }

    /// <summary>Reports killed balls to the counters as a mission that counted them.</summary>
    public static void Collect(StandInMission mission, params BallNumeric[] balls)
    {
        mission.currentCollected = Math.Min(mission.missionTotal, mission.currentCollected + balls.Length);
        var data = new MatchedData();
        foreach (var ball in balls)
            data.matchedObjectDataList.Add(new MatchedData.MatchedBallData(ball));
        EventManager.AddEvent(new EventMissionNotifyUI(mission, data));
    }

    /// <summary>A mission that counts whatever it is told to.</summary>
    public sealed class StandInMission(EMissionType type, int total, int collected = 0) : AMission(new MissionData(type, total))
    {
        public StandInMission Init()
        {
            currentCollected = collected;
            return this;
        }

        public override bool isMissionCollectable(MatchedData.MatchedObjectData? data) => true;
    }
}
