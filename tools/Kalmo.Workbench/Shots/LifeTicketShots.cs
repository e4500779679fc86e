/*
 * Builds a list of shots, each pairing a name with a function that stages a game and an action
 * that brings it to the moment to be pictured. The actions change energy or tickets through the
 * handlers' shared instances, or open a popup, then let game time run before the picture. Shots of
 * the panels and of shortages start from this class's own stage, while the thank-you popups and
 * the shop start from the shop's stage.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The energy and ticket panels in their states, and the popups of energy and tickets.</summary>
public sealed class LifeTicketShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("lives-panels", () => Stage(), game =>
        {
            Scene.Add(Kit.Page("Panels", 10, Kit.Column(24, PanelLifeUI.Template(), PanelEventTicketUI.Template())).gameObject);
            LifeHandler.GetInstance().UseLife(6);
            EventTicketHandler.GetInstance().UseEventTicket(2, null);
            game.Seconds(1.5);
        }),
        new("lives-panel-infinite", () => Stage(), game =>
        {
            Scene.Add(Kit.Page("Panels", 10, PanelLifeUI.Template()).gameObject);
            LifeHandler.GetInstance().StartInfiniteLife();
            game.Seconds(3.2);
        }),
        new("lives-out-of-tickets", () => Stage(), game =>
        {
            EventTicketHandler.GetInstance().UseEventTicket(5, null);
            game.Seconds(20);
            InsufficientTicketMenu.Show();
            game.Seconds(1);
        }),
        new("lives-out-of-energy", () => Stage(), game =>
        {
            LifeHandler.GetInstance().UseLife(10);
            // The popup opens 75 seconds of game time after the lives were spent, not at the
            // moment of spending.
            game.Seconds(75);
            InsufficientLivesMenu.Show();
            game.Seconds(1);
        }),
        new("lives-thanks-infinite", () => ShopShots.Stage(), game => Thank(game, LifeTicketThankyouMenu.EMessageType.INFINITE_LIVES)),
        new("lives-thanks-tickets", () => ShopShots.Stage(), game => Thank(game, LifeTicketThankyouMenu.EMessageType.FULL_TICKETS)),
        new("lives-shop-energy-infinite", () => ShopShots.Stage(), game =>
        {
            LifeHandler.GetInstance().StartInfiniteLife();
            ShopMenu.Show();
            // Sent after the shop is shown, so that the menu is there to switch to its energy
            // page.
            EventManager.AddEvent(new EventShop_SwitchShopType(EShopType.ENERGY));
            game.Seconds(1.5);
        }),
    ];

    /// <summary>The level's menus with lives and tickets synced from a full save.</summary>
    public static Playtest Stage()
    {
        var game = LevelMenuShots.Stage();
        Scene.Add(new SceneObject("Services").With(new LifeHandler(), new EventTicketHandler(), new FirebaseAnalyticHandler()));
        // Raised only once the handlers are in the scene, so that they can take their counts from
        // the save before a shot spends any.
        EventManager.AddEvent(new EventSaveData_FinishedSyncData());
        return game;
    }

    static void Thank(Playtest game, LifeTicketThankyouMenu.EMessageType messageType)
    {
        game.Seconds(0.5);
        LifeTicketThankyouMenu.Show();
        // Needs the menu shown first, since the message is set on its live instance.
        LifeTicketThankyouMenu.GetInstance().Init(messageType);
        game.Seconds(1);
    }
}
