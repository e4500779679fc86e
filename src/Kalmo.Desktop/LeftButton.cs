using Raylib_cs;

namespace Kalmo.Desktop;

/// <summary>Reads the left mouse button so that a click that fits between two polls, as a touchpad's does, is not lost.</summary>
/// <remarks>
/// Raylib keeps only the button's last state, but keeps it twice: as a mouse button and as a touch. Setting the first
/// before a poll turns it into a latch that only a real release clears, while the second goes on telling the truth.
/// </remarks>
static class LeftButton
{
    const uint MouseButtonUpEvent = 5;
    const uint MouseButtonDownEvent = 6;

    /// <summary>Polls all of the window's events.</summary>
    public static (bool Held, bool Released) Poll()
    {
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = MouseButtonDownEvent });
        Raylib.PollInputEvents();
        var released = !Raylib.IsMouseButtonDown(MouseButton.Left);
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = MouseButtonUpEvent });
        return (Raylib.IsMouseButtonDown(MouseButton.Left), released);
    }
}
