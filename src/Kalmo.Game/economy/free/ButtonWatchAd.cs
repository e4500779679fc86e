namespace KALMO;

/// <summary>The watch-video button of a reward popup: it asks for a rewarded video that pays the popup's reward.</summary>
public sealed class ButtonWatchAd : AButton
{
    Action? m_rewardAction;

    /// <summary>A green button with the video sign, for a reward popup to give its reward action.</summary>
    public static Button Template(string term = "Watch video", float width = 320)
    {
        var button = Kit.Button(term, null, Accent.Go, Glyph.Video, width).Named(nameof(ButtonWatchAd)).Pulsing(1.04f);
        button.gameObject.Add(new ButtonWatchAd());
        return button;
    }

    public void SetRewardAction(Action rewardAction) => m_rewardAction = rewardAction;

    public override void PressCommand()
    {
        ClickSound.Play();
        if (!RewardedVideos.Current.IsReachable)
        {
            NoConnectionMenu.Show();
            return;
        }
        EventManager.AddEvent(new EventAd_ShowRewardedVideo(m_rewardAction));
    }
}
