namespace KALMO;

/// <summary>Coins, lives, stock or rewards changed.</summary>
public class EventSaveData_NotifyUpdate : Event;

/// <summary>The start-up sync ended, was skipped or timed out.</summary>
public class EventSaveData_FinishedSyncData : Event;

/// <summary>Lets the tickets' timer run, or holds it.</summary>
public class EventTicketSetCountDown(bool canCountDown) : Event
{
    public bool canCountDown { get; } = canCountDown;
}

/// <summary>The player takes the day's reward.</summary>
public class EventDailyReward_CollectDailyReward(EReward dailyRewardType, int collectAmount) : Event
{
    public EReward DailyRewardType { get; } = dailyRewardType;
    public int CollectAmount { get; } = collectAmount;
}

/// <summary>Asks the daily button to show whether a reward waits.</summary>
public class EventDailyReward_ReadyCheck : Event;

/// <summary>A reward's picture has arrived where it is kept.</summary>
public class EventDailyReward_AfterCollect : Event;

/// <summary>Hides a reward's picture.</summary>
public class EventDailyReward_HideRewardVisual : Event;

/// <summary>A reward's picture sets off.</summary>
public class EventDailyReward_StartCollectDailyReward : Event;

/// <summary>The shop closed.</summary>
public class EventShop_OnShopClose : Event;

/// <summary>The purchase confirmation closed.</summary>
public class EventShop_OnConfirmationClose : Event;

/// <summary>Plays a video, and runs the action, when there is one, when its reward is granted.</summary>
public class EventAd_ShowRewardedVideo(Action? rewardAction) : Event
{
    public Action? RewardAction { get; } = rewardAction;
}

/// <summary>Turns the shop to a tab.</summary>
public class EventShop_SwitchShopType(EShopType shopType) : Event
{
    public EShopType ShopType { get; } = shopType;
}

/// <summary>Selects a category of the shop's items tab.</summary>
public class EventShop_SwitchItemType(EProductType itemType) : Event
{
    public EProductType ItemType { get; } = itemType;
}

/// <summary>The shop should redraw; the item is the one bought, or none when no purchase is meant.</summary>
public class EventShop_NotifyUI(VirtualCurrencyItemData? itemData) : Event
{
    public VirtualCurrencyItemData? itemData { get; } = itemData;
}
