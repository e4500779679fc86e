/*
 * Tests the ready-made UI pieces of Kit in a running game: the feel and sound of a button, the
 * size of a popup and the counting of a counter. Each test puts one piece in an empty scene, lets
 * time pass and reads the positions or text then shown.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class KitTests
{
    /// <summary>
    /// With no action of its own the button supplies the press sound. If the action plays a sound,
    /// only that one may be heard, even when it is the same sound.
    /// </summary>
    [Theory]
    [InlineData(null, ESound.BUTTON_DOWN)]
    [InlineData(ESound.BUTTON_DOWN, ESound.BUTTON_DOWN)]
    [InlineData(ESound.DAILYREWARD_COIN, ESound.DAILYREWARD_COIN)]
    public void AButtonSinksAndSoundsExactlyOnce(ESound? own, ESound expected)
    {
        using var game = Playtest.Empty();
        var audio = FmodHandler.GetInstance(true);
        var button = Kit.Button("", own is { } sound ? () => audio.PlaySoundOnce(sound) : null);
        Scene.Add(Kit.Page("Canvas", 0, button).gameObject);
        List<string> heard = [];
        Audio.Played += cue => heard.Add(cue.Id);
        var face = button.Part<ButtonLook>().Face.UiRect;
        var atRest = face.AnchoredPosition.Y;

        game.Press(game.PointOf(button.gameObject));
        game.Seconds(0.1);
        Assert.True(face.AnchoredPosition.Y < atRest - 5);
        game.Release();
        game.Seconds(0.2);
        Assert.Equal(atRest, face.AnchoredPosition.Y);
        Assert.Equal([$"{expected}"], heard);
    }

    [Fact]
    public void APopupGrowsWithItsContentButNeverOffTheScreen()
    {
        using var game = Playtest.Empty();
        var popup = Kit.Popup("", Kit.Body("").Keep(out var body)).WithNuk(NukMood.Idle);
        Scene.Add(popup.Root);
        // Forty lines are far more than the empty body the popup was built with, so the window has
        // to grow afterwards.
        body.Text = string.Concat(Enumerable.Repeat("A line of prose.\n", 40));
        game.Frames(2);
        var (window, text) = (Pieces.RectOf(popup.Window).WorldRect, body.UiRect.WorldRect);
        Assert.True(window.Contains(text.Min) && window.Contains(text.Max));
        Assert.True(Camera.Main!.View.Contains(window.Min) && Camera.Main.View.Contains(Pieces.RectOf(popup.Nuk!).WorldRect.Max));
    }

    [Fact]
    public void ACounterCountsToExactlyItsLatestValue()
    {
        using var game = Playtest.Empty();
        var counter = Kit.Counter(100);
        Scene.Add(counter.gameObject);
        counter.Value = 900;
        game.Seconds(0.2);
        Assert.InRange(int.Parse(counter.Part<Label>().Text), 101, 899);
        // The target changes after 0.2 seconds, while the first count is still between 100 and
        // 900. The counter must go on to the new value and stop on it exactly.
        counter.Value = 12345;
        game.Seconds(0.6);
        Assert.Equal("12,345", counter.Part<Label>().Text);
    }
}
