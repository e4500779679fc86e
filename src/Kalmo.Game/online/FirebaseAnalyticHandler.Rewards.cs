namespace KALMO;

public sealed partial class FirebaseAnalyticHandler
{
    public const string EVENT_AD_REWARD_GET = "ad_reward_get";
    public const string PARAM_AD_REWARD = "Ad_Reward_Type";
    public const string EVENT_SPEND_VIRTUAL_CURRENCY_MAIN_MENU = "main_menu_spend_virtual_currency";
    public const string EVENT_SPEND_VIRTUAL_CURRENCY_IN_GAME = "in_game_spend_virtual_currency";
    public const string PARAM_VIRTUAL_CURRENCY_TYPE = "Virtual_Currency_Type";
    public const string PARAM_ITEM_TYPE = "Item_Type";

    /// <summary>A rewarded video paid out.</summary>
    public void LogAdRewards(EAdReward rewardType)
    {
        if (GameData.ENABLE_FIREBASE_ANALYTIC)
            Log.Info(FormattableString.Invariant($"{EVENT_AD_REWARD_GET} {PARAM_AD_REWARD}={(int)rewardType}"));
    }

    /// <summary>Something was bought with coins, or the free energy was granted for nothing.</summary>
    public void LogSpendVirtualCurrency(EVirtualCurrencyType currencyType, EVirtualCurrencyItemType itemType)
    {
        if (!GameData.ENABLE_FIREBASE_ANALYTIC)
            return;
        var name = Scene.Name == GameData.MAIN_MENU ? EVENT_SPEND_VIRTUAL_CURRENCY_MAIN_MENU : EVENT_SPEND_VIRTUAL_CURRENCY_IN_GAME;
        Log.Info(FormattableString.Invariant($"{name} {PARAM_VIRTUAL_CURRENCY_TYPE}={(int)currencyType} {PARAM_ITEM_TYPE}={(int)itemType}"));
    }
}
