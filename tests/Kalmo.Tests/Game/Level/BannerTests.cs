using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class BannerTests : IDisposable
{
    readonly Playtest _game = LevelMenuShots.Stage();
    readonly List<string> _heard = [];

    public BannerTests()
    {
        EventManager.AddListener<EventTouch_EnableTouch>(evt => _heard.Add($"touch {evt.Enable}"));
        EventManager.AddListener<EventButtonActivate>(evt => _heard.Add($"buttons {evt.isActivate}"));
    }

    LevelMenuShots.StandInLevel Level => (LevelMenuShots.StandInLevel)AGameHandler.GetInstance();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.33f, 0)]
    [InlineData(0.5f, 3)]
    [InlineData(0.66f, 3)]
    [InlineData(0.9f, 6)]
    public void FewerMovesLeftGiveTheWordsOfTheFirstBand(float shareLeft, int bandStart)
    {
        // Sixty draws make it all but certain that each of a band's three phrases turns up if the
        // picks are even, and sorting both sides takes the draw order out of the comparison. A
        // share of 0.5 must give entries 3, 4 and 5 and nothing else.
        var words = Enumerable.Range(0, 60).Select(_ => WinDescriptionData.ForShareLeft(shareLeft)).Distinct().Order();
        Assert.Equal(WinDescriptionData._WIN_DESCIPRTION[bandStart..(bandStart + 3)].Order(), words);
    }

    [Fact]
    public void ThePraiseStartsTheWinBombsOnceAndLeavesAfterItsDelay()
    {
        Level.MoveLeft = 19;
        var banner = LevelMenuShots.Banner<PopupAstonishing>();
        banner.StartAnimate(1f);
        _game.Seconds(1.3);
        Assert.Equal(["win bombs"], Level.Requests);
        Assert.Contains(banner.m_textWin.Text.TrimEnd('!').ToUpperInvariant(), WinDescriptionData._WIN_DESCIPRTION[6..]);
        // The local is never reassigned, so the later check for null can pass only because the
        // component's equality counts a destroyed object as null.
        Assert.True(banner != null);

        _game.Seconds(0.5);
        Assert.Equal(["win bombs", "burst False"], Level.Requests);
        Assert.True(banner == null);
    }

    [Fact]
    public void AfterALossTheBackKeyWaitsUntilTheLoseMenuIsOpen()
    {
        var calls = 0;
        var banner = LevelMenuShots.Banner<PopupGameOver>();
        banner.AnimateWithCallback(() =>
        {
            calls++;
            ClassicLoseMenu.Show();
        });
        // Escape is pressed half a second in, while the banner is up. Two seconds in, the callback
        // has run once and the pause menu has stayed shut.
        _game.Seconds(0.5);
        _game.Escape();
        _game.Seconds(1.5);
        Assert.Equal((1, false, true), (calls, PauseMenu.IsOpen, ClassicLoseMenu.IsOpen));
        Assert.True(banner == null);
        Assert.Equal(["buttons False", "buttons True"], _heard);

        // The first press closes the lose menu and the second opens the pause menu, which shows
        // that the key works again.
        _game.Escape();
        _game.WaitUntil(() => !ClassicLoseMenu.IsOpen, 1);
        _game.Escape();
        _game.WaitUntil(() => PauseMenu.IsOpen, 0.1);
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "lost without a link" })]
    public void TheNoLinkBannerShufflesOnceAtItsCueAndGivesControlBack(bool shuffleFails, string[] requests)
    {
        var shuffles = 0;
        var banner = LevelMenuShots.Banner<PopupNoLink>();
        banner.Init(() => shuffles++);
        Assert.Equal(["touch False", "buttons False"], _heard);
        _game.Seconds(0.2);
        Assert.Equal(0, shuffles);
        _game.Seconds(0.4);
        Assert.Equal(1, shuffles);
        _game.Escape();
        Assert.False(PauseMenu.IsOpen);

        // The callback given to Init only counts, so the test itself raises the event that ends
        // the shuffle; the banner stays until then.
        EventManager.AddEvent(new EventBall_Shuffle(EventBall_Shuffle.ShuffleState.SHUFFLE_ENDED));
        if (shuffleFails)
            EventManager.AddEvent(new EventGameOver_ShuffleNoPossibleLinkFound());
        _game.Seconds(1);
        Assert.True(banner == null);
        Assert.Equal(["touch False", "buttons False", "touch True", "buttons True"], _heard);
        Assert.Equal(requests, Level.Requests);
        Assert.Equal(1, shuffles);
    }

    [Fact]
    public void ABurstPlaysInItsColourOnlyOnAnActivePanel()
    {
        var panel = Kit.Box(0, 0);
        Scene.Add(Kit.Page("Panel", 0, panel).gameObject);
        var burst = ImageExplode.Template();
        panel.AddChild(burst.gameObject);
        burst.SetColor(Color.Hex(0xF4705E));
        // A burst asked for on an inactive panel is dropped, not kept for later: one frame after
        // the panel comes back the animator is still not exploding.
        panel.SetActive(false);
        burst.PlayExplosion();
        panel.SetActive(true);
        _game.Frames(1);
        Assert.False(burst.m_animator.IsIn(ImageExplode.STATE_EXPLODE));

        burst.PlayExplosion();
        _game.Seconds(0.15);
        Assert.True(burst.m_animator.IsIn(ImageExplode.STATE_EXPLODE));
        // Alpha is zeroed on both sides so that only the colour is compared; the opacity is
        // checked apart, since it need only be above one half.
        Assert.Equal((Color.Hex(0xF4705E) with { A = 0 }, true), (burst.image.Color with { A = 0 }, burst.image.Color.A > 0.5f));
    }
}
