/*
 * Stages the credits in two ways: as a menu panel opened directly, and as a roll on a map page set
 * going by an event. Stage builds the scene for both and adds the roll only on request. It also
 * hands over a preparation step that records a result for each level the credits count, which the
 * questions depend on.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The credits panel, and the end credits at the top of the map: rolling, and held at their two questions.</summary>
sealed class CreditShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("credits-panel", () => Stage(withRoll: false), game =>
        {
            CreditMenu.Show();
            game.Seconds(1);
        }),
        new("end-credits-rolling", () => Stage(withRoll: true), game =>
        {
            // Nobody lands in this scene, so the event is posted by hand to start the roll.
            EventManager.AddEvent(new EventMap_CharacterFinishedLanding(true));
            game.Seconds(6);
        }),
        new("end-credits-questions", () => Stage(withRoll: true), game =>
        {
            EventManager.AddEvent(new EventMap_CharacterFinishedLanding(true));
            // Waits for the questions object itself to turn active, up to 30 seconds, so the shot
            // does not rest on the roll's exact length.
            game.WaitUntil(() => Scene.Find<AnimCreditsQuestionReady>()!.m_questionsGO.IsActiveSelf, 30);
            game.Seconds(0.5);
        }),
    ];

    /// <summary>
    /// The roll is placed after the sea picture in the page's children, and CreditMenu can open
    /// because Main's menu list holds its panel.
    /// </summary>
    static Playtest Stage(bool withRoll) => Playtest.InScene(() =>
        [
            new SceneObject("Main Camera").With(new Camera { Background = Palette.Panel }),
            Kit.Page("Map", 0, [Kit.Picture(MapArt.OpenSea[0]), .. withRoll ? new Entity[] { CreditTemplates.EndCredits().At(0, 40) } : []]).gameObject,
            new SceneObject("Main").With(new Main { m_mdMenu = new(MD_Menu.Entry(CreditTemplates.Panel)) }),
        ],
        new PlaytestSetup { Prepare = _ => FinishEveryLevel() });

    // Every playable level won, so that the end credits wait for their questions.
    static void FinishEveryLevel()
    {
        var save = SaveDataHandler.GetInstance();
        // Map ids start at 1 and the count itself is included.
        for (var mapID = 1; mapID <= AnimCreditsQuestionReady.CREDITS_RESULT_COUNT; mapID++)
            save.AddClassicResult(new Json_ResultData(mapID, 100, EStarResult.STAR_THREE, EMedalResult.GOLD));
    }

    /// <summary>
    /// Nothing of its own is needed: Stage fills the inherited menu list when it creates the
    /// object.
    /// </summary>
    sealed class Main : MainHandler<Main>;
}
