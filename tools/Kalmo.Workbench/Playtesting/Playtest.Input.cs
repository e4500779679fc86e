namespace Kalmo.Workbench;

// Points are in screen units with y up. Each action runs the frames in which the game sees it.
public sealed partial class Playtest
{
    Vector2 _finger;

    public void Press(Vector2 point)
    {
        Runtime.Input.Press(_finger = point);
        Frames(1);
    }

    /// <summary>Slides the finger in a straight line, at an even speed.</summary>
    public void MoveTo(Vector2 point, int frames = 1)
    {
        var from = _finger;
        for (var i = 1; i <= frames; i++)
        {
            Runtime.Input.Move(_finger = Maths.Lerp(from, point, i / (float)frames));
            Frames(1);
        }
    }

    /// <summary>Lifts the finger where it is, or on its way to a last point, which is what starts a fling.</summary>
    public void Release(Vector2? point = null)
    {
        Runtime.Input.Release(point ?? _finger);
        Frames(1);
    }

    /// <summary>The platform takes the finger away: it is lifted without a release.</summary>
    public void Cancel()
    {
        Runtime.Input.Cancel();
        Frames(1);
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Taps a part of the object that shows; if it is all covered, whatever lies over it gets the tap.</summary>
    public void Tap(SceneObject target) => Tap(Ui.TapPointOf(target) ?? PointOf(target));

    public void Tap(Component target) => Tap(target.gameObject);

    public void Tap(string objectName) => Tap(Find(objectName));

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    /// <summary>
    /// Draws a path as a link is drawn: presses on the first point, slides to each next one over so many frames, aiming at
    /// where it is as the finger sets out (as an eye follows a ball that still rolls a little), and lifts.
    /// </summary>
    public void DrawThrough(IReadOnlyList<Func<Vector2>> points, int framesPerStep)
    {
        Press(points[0]());
        foreach (var point in points.Skip(1))
        {
            var from = _finger;
            for (var i = 1; i <= framesPerStep; i++)
                MoveTo(Maths.Lerp(from, point(), i / (float)framesPerStep));
        }
        Release();
    }

    /// <summary>
    /// What the look shows while a finger holds the object down, and then once the finger has slid off it and let go, which
    /// ends the press without a tap.
    /// </summary>
    public (T Pressed, T After) PressAndSlideOff<T>(SceneObject target, Func<T> look)
    {
        Press(PointOf(target));
        Frames(1);
        var pressed = look();
        Release(new Vector2(-100, -100));
        Frames(1);
        return (pressed, look());
    }

    /// <summary>Turns the mouse wheel; a positive turn brings into view what lies above.</summary>
    public void TurnWheel(Vector2 point, float notches)
    {
        Runtime.Input.TurnWheel(point, notches);
        Frames(1);
    }

    public void Escape()
    {
        Runtime.Input.PressBack();
        Frames(1);
    }

    /// <summary>Types text; backspace is '\b' and enter is '\n'.</summary>
    public void Type(string text)
    {
        Runtime.Input.Type(text);
        Frames(1);
    }

    /// <summary>The active object of that name; of several, the last in the tree, which is the one on top.</summary>
    public SceneObject Find(string objectName) =>
        Scene.ActiveObjects().LastOrDefault(member => member.name == objectName)
        ?? throw new PlaytestException($"No active object is named \"{objectName}\".");

    /// <summary>Where on the screen the middle of an object is.</summary>
    public Vector2 PointOf(SceneObject target)
    {
        var camera = target.GetInParents<Canvas>()?.Camera
            ?? Scene.FindAll<Camera>().FindLast(camera => camera.IsRunning && (camera.LayerMask & 1 << target.Layer) != 0)
            ?? throw new PlaytestException($"No camera shows \"{target}\".");
        var point = camera.WorldToScreen(target.transform is UiRect rect ? rect.WorldRect.Center : target.transform.Position2D);
        return new Rect(Vector2.Zero, Screen.Size).Contains(point)
            ? point
            : throw new PlaytestException($"\"{target}\" is off the screen, at {point}.");
    }
}
