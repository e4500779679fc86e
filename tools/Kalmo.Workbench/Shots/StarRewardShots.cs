/*
 * Pictures the star chest's popup as it waits, is ready, opens and has been claimed. Stage builds
 * a scene with a reduced main handler, then fills the save with won levels, claimed rungs, coins
 * and power-ups; how many levels and rungs it is given decides the state the popup shows. Open
 * shows the popup, and the claiming shots tap its button and differ in how long they wait
 * afterwards.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The star chest's popup in each of its states, over a stand-in for the menu scene.</summary>
public sealed class StarRewardShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("stars-waiting", () => Stage(levels: 3), game => Open(game)),
        new("stars-ready", () => Stage(levels: 12), game => Open(game)),
        new("stars-opening", () => Stage(levels: 12), game =>
        {
            Open(game);
            game.TapButton("CLAIM REWARD!");
            // The wait picks the moment of the claim: 0.7 seconds for the opening, 1.3 for the
            // flight and 2.5 for the end.
            game.Seconds(0.7);
        }),
        new("stars-flying", () => Stage(levels: 12), game =>
        {
            Open(game);
            game.TapButton("CLAIM REWARD!");
            game.Seconds(1.3);
        }),
        new("stars-claimed", () => Stage(levels: 12), game =>
        {
            Open(game);
            game.TapButton("CLAIM REWARD!");
            game.Seconds(2.5);
        }),
        new("stars-rainbow-claimed", () => Stage(levels: 40, claimedUpTo: 9), game =>
        {
            Open(game);
            game.TapButton("CLAIM REWARD!");
            game.Seconds(2.5);
        }),
        new("stars-all-claimed", () => Stage(levels: 360, claimedUpTo: 100), game => Open(game)),
    ];

    /// <summary>A save with so many levels won with three stars and gold, and the first rungs claimed.</summary>
    public static Playtest Stage(int levels, int claimedUpTo = 0)
    {
        var game = Playtest.InScene(() =>
        [
            new SceneObject("Main Camera").With(new Camera { Background = Accent.Secondary.Face }),
            Kit.Page("Canvas", 0, Kit.Picture(Art.Beach)).gameObject,
            new SceneObject("Menus").With(new StandInMenuScene()),
        ]);
        var save = SaveDataHandler.GetInstance();
        // Every fourth level gets two stars and every third a silver medal, the others three stars
        // and gold. Twelve levels thus give 9 × 3 + 3 × 2 = 33 stars, three levels give 9, and
        // forty give 110.
        for (var id = 1; id <= levels; id++)
            save.AddClassicResult(new Json_ResultData(id, 1000, id % 4 == 0 ? EStarResult.STAR_TWO : EStarResult.STAR_THREE,
                id % 3 == 0 ? EMedalResult.SILVER : EMedalResult.GOLD));
        // Rungs are claimed from 1 upwards by casting the number to the enum, so 9 leaves the
        // tenth as the next, and 0 claims none.
        for (var rung = 1; rung <= claimedUpTo; rung++)
            save.AddClaimedStarReward((EStarReward)rung);
        save.AddCoin(740);
        save.AddPowerup(EPowerup.RAINBOW, 2);
        save.AddPowerup(EPowerup.ERASER, 4);
        return game;
    }

    static void Open(Playtest game)
    {
        // The stage runs for half a second before the popup is shown, and the second after it lets
        // the popup settle.
        game.Seconds(0.5);
        StarRewardMenu.Show();
        game.Seconds(1);
    }

    /// <summary>The menu scene's main handler reduced to the star chest.</summary>
    public sealed class StandInMenuScene : MainHandler<StandInMenuScene>
    {
        /// <summary>
        /// The star chest is the one entry in the menu table, so no other menu can be shown through
        /// this table.
        /// </summary>
        public StandInMenuScene() => m_mdMenu = new(MD_Menu.Entry(StarRewardTemplates.StarReward));

        protected override void OnCreate()
        {
            base.OnCreate();
            AddService<FmodHandler>(dontDestroyOnLoad: true);
            AddService<AudioHandler>(dontDestroyOnLoad: true).Init(SO_Audio.GetInstance());
        }
    }
}
