/*
 * Checks that the widgets for lives and event tickets show what their handlers hold. Each test
 * puts a panel, button or popup into a staged game, changes the stock through LifeHandler or
 * EventTicketHandler, lets game time pass and then reads the widget's own fields. Steps must keep
 * that order, because the panels are read only after frames have run. The expected values rest on
 * the stage starting with full stocks, ten lives and five tickets.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class LifeTicketPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// stage, and Dispose ends it before the next.
    /// </summary>
    readonly Playtest m_game = LifeTicketShots.Stage();

    public void Dispose() => m_game.Dispose();

    static LifeHandler Lives => LifeHandler.GetInstance();

    static EventTicketHandler Tickets => EventTicketHandler.GetInstance();

    /// <summary>
    /// Hands the same panel back once it is on a page in the scene, so that a test can go on to
    /// read its fields.
    /// </summary>
    static T Add<T>(T panel) where T : Component
    {
        Scene.Add(Kit.Page("Panels", 10, panel).gameObject);
        return panel;
    }

    [Fact]
    public void TheEnergyPanelShowsTheCountAndItsWaitOrInfinityAndItsHours()
    {
        var panel = Add(PanelLifeUI.Template());
        m_game.Frames(2);
        Assert.Equal((true, false, false), (panel.m_textLiveCount.gameObject.IsActive, panel.m_textInfinite.IsActive, panel.m_textTimerGroup.IsActive));
        Assert.Equal("10", panel.m_textLiveCount.Text);

        Lives.UseLife(7);
        // Just over one second takes the fresh wait of 15:00 to 14:59, and later the six infinite
        // hours to 05:59:59.
        m_game.Seconds(1.1);
        Assert.Equal(("3", true, "14: 59"), (panel.m_textLiveCount.Text, panel.m_textTimerGroup.IsActive, panel.m_textTimer.Text));

        // The count is written only when it changes.
        panel.m_textLiveCount.Text = "kept";
        m_game.Frames(2);
        Assert.Equal("kept", panel.m_textLiveCount.Text);
        Lives.AddLife(1);
        m_game.Frames(1);
        Assert.Equal("4", panel.m_textLiveCount.Text);

        Lives.StartInfiniteLife();
        m_game.Seconds(1.1);
        Assert.Equal((false, true, true), (panel.m_textLiveCount.gameObject.IsActive, panel.m_textInfinite.IsActive, panel.m_textTimerGroup.IsActive));
        Assert.Equal("05: 59: 59", panel.m_textTimer.Text);
    }

    [Fact]
    public void TheTicketPanelAndPopupShowTheCountAndTheWait()
    {
        var panel = Add(PanelEventTicketUI.Template());
        m_game.Frames(2);
        Assert.Equal(("5", false), (panel.m_textEventTicketCount.Text, panel.m_textTimerGroup.IsActive));

        Tickets.UseEventTicket(5, null);
        // 65 whole seconds off 15:00 leave 13:55. The half second for the popup below brings the
        // total to 65.6, so both still show the same second.
        m_game.Seconds(65.1);
        Assert.Equal(("0", true, "13: 55"), (panel.m_textEventTicketCount.Text, panel.m_textTimerGroup.IsActive, panel.m_textTimer.Text));
        InsufficientTicketMenu.Show();
        m_game.Seconds(0.5);
        Assert.Equal(("13", "55"), (InsufficientTicketMenu.GetInstance().m_textMinute.Text, InsufficientTicketMenu.GetInstance().m_textSecond.Text));
        m_game.TapButton("OKAY!");
        m_game.Seconds(0.5);
        Assert.False(InsufficientTicketMenu.IsOpen);
    }

    [Fact]
    public void TheFullTicketsButtonIsOffExactlyWhileTheTicketsAreFull()
    {
        var cost = Kit.Value("", 34);
        var button = Kit.Button(cost).Runs(new ButtonShopSpendVirtualCurrencyEventTicket
        {
            m_soCurrencyItemDatas = SO_CurrencyItemData.GetInstance(),
            m_virtualCurrencyType = EVirtualCurrencyType.COIN,
            m_itemType = EVirtualCurrencyItemType.FULL_EVENT_TICKET,
            m_textCost = cost,
        });
        Add(button);
        m_game.Frames(1);
        Assert.False(button.button.enabled);
        Tickets.UseEventTicket(1, null);
        m_game.Frames(1);
        Assert.True(button.button.enabled);
        Tickets.RestoreFullEventTicket();
        // No frame runs before the assert, so the button has to be off by the time this call
        // returns.
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        Assert.False(button.button.enabled);
    }

    [Theory]
    [InlineData(LifeTicketThankyouMenu.EMessageType.FULL_LIVES, "Your Energy are now fully refilled!", EVirtualCurrencyItemType.FULL_ENERGY)]
    [InlineData(LifeTicketThankyouMenu.EMessageType.INFINITE_LIVES, "Now you have Infinite Energy!", EVirtualCurrencyItemType.INFINITE_ENERGY)]
    [InlineData(LifeTicketThankyouMenu.EMessageType.FULL_TICKETS, "Your Tickets are now fully refilled!", EVirtualCurrencyItemType.FULL_EVENT_TICKET)]
    public void TheThankYouShowsWhatWasBought(LifeTicketThankyouMenu.EMessageType messageType, string term, EVirtualCurrencyItemType itemType)
    {
        LifeTicketThankyouMenu.Show();
        var popup = LifeTicketThankyouMenu.GetInstance();
        popup.Init(messageType);
        // NONE must leave the text and icon of the first Init in place.
        popup.Init(LifeTicketThankyouMenu.EMessageType.NONE);
        Assert.Equal(term, popup.m_textDescription.Term);
        Assert.Same(ShopShots.Item(itemType).buySprite, popup.m_imageIcon.Sprite);
    }
}
