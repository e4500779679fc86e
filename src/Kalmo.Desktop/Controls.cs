using Raylib_cs;

namespace Kalmo.Desktop;

/// <summary>Hands the mouse to the game as its finger, and the keyboard as its back key and typing.</summary>
sealed class Controls(InputQueue input)
{
    bool _wasHeld;

    public void Poll()
    {
        var (isHeld, wasReleased) = LeftButton.Poll();
        ReadMouse(isHeld, wasReleased);
        ReadKeys();
    }

    void ReadMouse(bool isHeld, bool wasReleased)
    {
        // The mouse is measured in the desktop's units, which on some systems are not pixels.
        var point = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).ToScreen(Raylib.GetMousePosition());
        var isOverGame = Screen.SafeArea.Contains(point);
        if (!_wasHeld && (isHeld || wasReleased) && isOverGame)
            input.Press(point);
        if (isHeld)
            input.Move(point);
        else
            input.Release(point);
        _wasHeld = isHeld;

        if (Raylib.GetMouseWheelMoveV().Y is not 0f and var notches && isOverGame)
            input.TurnWheel(point, notches);
    }

    void ReadKeys()
    {
        for (int code; (code = Raylib.GetCharPressed()) != 0;)
            input.Type(char.ConvertFromUtf32(code));
        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            switch (key)
            {
                case KeyboardKey.Escape: input.PressBack(); break;
                case KeyboardKey.Backspace: input.Type("\b"); break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter: input.Type("\n"); break;
            }
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.Type("\b");
    }
}
