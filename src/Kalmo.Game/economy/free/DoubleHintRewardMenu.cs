/*
 * Reports the hints that a watched video paid and, when the player watches another, pays the same
 * amount again and reports the total. FreeHintMenu opens it and calls Init once the first hints
 * are already in the save. WatchAdToDoubleReward stores the second payment and runs Init again in
 * its doubled form, which takes the offer away. Closing hands control back to
 * FreeHintMenu.EvaluateMenuState.
 */
using System.Globalization;

namespace KALMO;

/// <summary>Shows the hints that a video paid as they fly to the stock, and offers one more video that pays them again.</summary>
public sealed class DoubleHintRewardMenu : APopupMenu<DoubleHintRewardMenu>
{
    EPowerup m_powerupType;
    /// <summary>
    /// The amount of one payment; it stays undoubled, as the second video pays it once more.
    /// </summary>
    int m_rewardAmount;

    public required ButtonWatchAd m_buttonWatchAd { get; init; }
    public required SceneObject m_doubleRewardText { get; init; }
    public required Label m_textRewards { get; init; }
    public LocalizedText? m_rewardLocalize { get; init; }
    public required Transform m_hintPicture { get; init; }

    /// <summary>The way out once the hints are doubled and no video is left to offer.</summary>
    public SceneObject? m_buttonDone { get; init; }
    public required RewardFlight m_flight { get; init; }

    public int rewardAmount => m_rewardAmount;

    /// <summary>
    /// Call this after the hints are in the save, as the counter's start is worked out backwards
    /// from the stock. With 7 hints stored and an amount of 2 it runs from 5 to 7, and after
    /// doubling from 7 to 9.
    /// </summary>
    public void Init(EPowerup powerupType, int amount, bool doubled)
    {
        SetRewardText(doubled, amount);
        (m_powerupType, m_rewardAmount) = (powerupType, amount);
        if (doubled)
        {
            m_buttonWatchAd.gameObject.SetActive(false);
            m_doubleRewardText.SetActive(false);
            if (m_buttonDone != null)
                m_buttonDone.SetActive(true);
        }
        else
        {
            m_buttonWatchAd.SetRewardAction(WatchAdToDoubleReward);
        }
        var stock = SaveDataHandler.GetInstance().GetPowerupCount(powerupType);
        m_flight.Play(Art.PowerHint, m_hintPicture, stock - amount, stock, 60);
    }

    public void SetRewardText(bool doubled, int amount)
    {
        var shown = doubled ? 2 * amount : amount;
        if (m_rewardLocalize == null)
        {
            m_textRewards.Text = string.Format(CultureInfo.InvariantCulture,
                doubled ? "You had received a total of {0} hints" : "You had received {0} hints", shown);
            return;
        }
        // The singular fits only one undoubled hint; doubling one hint shows 2.
        m_rewardLocalize.Term = doubled ? "You received a total of hints" : shown == 1 ? "You received a hint" : "You received hints";
        m_rewardLocalize.SetParameter("Number", shown);
    }

    /// <summary>The doubling video's reward: the same hints once more.</summary>
    public void WatchAdToDoubleReward()
    {
        var save = SaveDataHandler.GetInstance();
        save.AddPowerup(m_powerupType, m_rewardAmount);
        save.Save();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        if (FirebaseAnalyticHandler.TryGetInstance(out var analytics))
            analytics.LogAdRewards(EAdReward.HINT);
        EventManager.AddEvent(new EventShop_NotifyUI(null));
        Init(m_powerupType, m_rewardAmount, true);
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        FreeHintMenu.EvaluateMenuState();
    }
}
