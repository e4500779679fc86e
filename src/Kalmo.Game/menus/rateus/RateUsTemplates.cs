/*
 * Builds the rate-us popup and the button that opens it. RateUs makes four pages and hands them to
 * a RateUsMenu, whose OnCreate shows only the question; the answer then picks the store page or
 * the sorry page, and the thanks page appears when the reward is claimed. The two answer buttons
 * get no action here, because the menu subscribes to their clicks itself.
 */
namespace KALMO;

/// <summary>The rate-us popup: its question, and the three pages that can follow it.</summary>
public static class RateUsTemplates
{
    public static RateUsMenu RateUs()
    {
        var no = Kit.Button("Not really", null, Accent.Cream);
        var yes = Kit.Button("I love it!", null, Accent.Go, Art.Heart).Pulsing(1.04f);
        // No action is given here: Runs attaches the command further down, and the menu adds its
        // own click handler that decides whether a reward is due.
        var redirect = Kit.Button("Rate KALMO", null, Accent.Go, Art.Star, Kit.ContentWidth);
        var feedback = Kit.Button("Send feedback", null, Accent.Secondary, Glyph.Mail, Kit.ContentWidth);
        var reward = Kit.Line("RATE_REWARD", 40);
        var paid = Kit.Line("RATE_REWARD", 56).Outlined(Accent.Reward.Edge);
        // The menu fills in the number only on the store page's line, which is handed to it below,
        // so this second line gets its amount here.
        paid.Require<LocalizedText>().SetParameter("Number", GameData.RATE_REWARD_COIN);
        var question = Page(
            Kit.Body("Are you having fun with KALMO?").Aligned(TextAlign.Center),
            Kit.Inset(Kit.Box(Kit.InnerWidth, 120, Kit.Row(14, Star(0), Star(0.2f), Star(0.4f), Star(0.6f), Star(0.8f)))),
            Kit.Choice(no, yes));
        var store = Page(
            Kit.Body("Wonderful! Rate KALMO in the store, and a thank-you gift waits for you here.").Aligned(TextAlign.Center),
            Kit.Inset(Kit.Row(16, Kit.Picture(Art.Coins2, 96), reward)),
            redirect.Named("Rate KALMO"));
        var sorry = Page(
            Kit.Body("Sorry to hear that. Tell us what would make KALMO more fun for you.").Aligned(TextAlign.Center),
            feedback.Named("Send feedback"));
        var thanks = Page(
            Kit.Body("Thank you for rating KALMO! Here is your gift.").Aligned(TextAlign.Center),
            Kit.Showcase(Kit.Picture(Art.Coins4, 150)),
            paid,
            Kit.Button("OKAY!", RateUsMenu.Hide, width: Kit.ContentWidth));
        return Kit.Popup("Rate us", question, store, sorry, thanks)
            .WithAccent(Accent.Reward).WithNuk(NukMood.Cheer)
            .For(new RateUsMenu
            {
                m_group01 = question,
                m_group01ButtonYes = yes,
                m_group01ButtonNo = no,
                m_group02 = store,
                m_buttonRateUsRedirect = redirect.Runs(new ButtonRateUsRedirect()),
                m_group03 = sorry,
                m_buttonSendFeedbackForm = feedback.Runs(new ButtonSendFeedbackForm()),
                m_group04 = thanks,
                m_rewardLocalizationParamsManager = reward.Require<LocalizedText>(),
            });
    }

    /// <summary>A quiet button with a star that opens the rate-us popup, lettered like the links it stands among.</summary>
    public static Button RateUsButton(float width)
    {
        // The text gets the button's width less 90, so a button 400 wide gives it 310.
        var button = Kit.Button(Kit.Line("Rate us", 30, width - 90), null, Accent.Cream, Art.Star, width, iconSize: 44).Named("ButtonRateUsMenu");
        button.Runs(new ButtonRateUsMenu());
        return button;
    }

    static SceneObject Page(params ReadOnlySpan<Entity> content) => Kit.Column(Kit.Gap, content).Named("Page");

    /// <summary>
    /// Delays of 0 to 0.8 become 0.2 to 0.52, so the question's stars pop in one after another,
    /// 0.08 apart.
    /// </summary>
    static Image Star(float delay) => Kit.Picture(Art.Star, 76).PoppingIn(0.2f + delay * 0.4f);
}
