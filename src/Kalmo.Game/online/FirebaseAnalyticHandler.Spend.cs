using System.Globalization;

namespace KALMO;

public sealed partial class FirebaseAnalyticHandler
{
    public const string EVENT_SPEND_VIRTUAL_CURRENCY_MAIN_MENU = "main_menu_spend_virtual_currency";
    public const string EVENT_SPEND_VIRTUAL_CURRENCY_IN_GAME = "in_game_spend_virtual_currency";
    public const string PARAM_VIRTUAL_CURRENCY_TYPE = "Virtual_Currency_Type";
    public const string PARAM_ITEM_TYPE = "Item_Type";

    /// <summary>Something was bought with coins, or granted for nothing, by the scene it happened in.</summary>
    public void LogSpendVirtualCurrency(EVirtualCurrencyType currencyType, EVirtualCurrencyItemType itemType)
    {
        if (!GameData.ENABLE_FIREBASE_ANALYTIC)
            return;
        var name = Scene.Name == GameData.MAIN_MENU ? EVENT_SPEND_VIRTUAL_CURRENCY_MAIN_MENU : EVENT_SPEND_VIRTUAL_CURRENCY_IN_GAME;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} {1}={2} {3}={4}",
            name, PARAM_VIRTUAL_CURRENCY_TYPE, (int)currencyType, PARAM_ITEM_TYPE, (int)itemType));
    }
}
