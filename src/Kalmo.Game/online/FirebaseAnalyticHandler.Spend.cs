/*
 * Reports a purchase under one of two event names, chosen by the scene that is current at the
 * call: the main menu has its own, and any other scene counts as in-game. Currency and item go as
 * enum numbers, so renumbering those enums would change what logged values mean.
 */
namespace KALMO;

public sealed partial class FirebaseAnalyticHandler
{
    public const string EVENT_SPEND_VIRTUAL_CURRENCY_MAIN_MENU = "main_menu_spend_virtual_currency";
    public const string EVENT_SPEND_VIRTUAL_CURRENCY_IN_GAME = "in_game_spend_virtual_currency";
    public const string PARAM_VIRTUAL_CURRENCY_TYPE = "Virtual_Currency_Type";
    public const string PARAM_ITEM_TYPE = "Item_Type";

    /// <summary>Something was bought with coins, or granted for nothing, by the scene it happened in.</summary>
    public void LogSpendVirtualCurrency(EVirtualCurrencyType currencyType, EVirtualCurrencyItemType itemType) =>
        LogEvent(IsMainMenu() ? EVENT_SPEND_VIRTUAL_CURRENCY_MAIN_MENU : EVENT_SPEND_VIRTUAL_CURRENCY_IN_GAME,
            new AnalyticsParameter(PARAM_VIRTUAL_CURRENCY_TYPE, (long)currencyType),
            new AnalyticsParameter(PARAM_ITEM_TYPE, (long)itemType));
}
