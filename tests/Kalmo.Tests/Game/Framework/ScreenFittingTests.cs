/*
 * Places the components that adapt a layout to the screen on small canvases and reads the scale,
 * position or collider points they leave. Most tests build the elements, add them to the scene and
 * run one frame, in which the fitting happens. The shape that needs no correction is 720 by 1370,
 * and a marked element starts at half scale, so one left alone can be told from one that was
 * fitted.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class ScreenFittingTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Only proportions count: 1440 by 2740 is the reference shape doubled and changes nothing. A
    /// shorter canvas gives 1280 / 1370, about 0.93, and a taller one stops at 1.
    /// </summary>
    [Theory]
    [InlineData(720, 1370, 0.5f)]
    [InlineData(1440, 2740, 0.5f)]
    [InlineData(720, 1280, 1280f / 1370f)]
    [InlineData(720, 1500, 1f)]
    public void OnlyADifferentShapeScalesTheMarkedElementsThatAreShown(float width, float height, float scale)
    {
        var (marked, asleep, optedOut, unmarked) = (Marked(), Marked(), Marked(), Kit.Box(9, 9));
        // An inactive object and one with updateOnEditorMode off keep their 0.5 in each row, even
        // in the running game.
        asleep.gameObject.SetActive(false);
        optedOut.updateOnEditorMode = false;
        Scene.Add(Kit.Box(width, height, marked, asleep, optedOut, unmarked).With(new CanvasScaler(), new CheckFitToScreen()));
        _game.Frames();
        Assert.Equal((scale, 0.5f, 0.5f, 1f),
            (marked.transform.LocalScale.Y, asleep.transform.LocalScale.Y, optedOut.transform.LocalScale.Y, unmarked.transform.LocalScale.Y));
    }

    [Fact]
    public void ACanvasThatFillsItsParentIsMeasuredAsLaidOut()
    {
        var marked = Marked();
        // The canvas has no size of its own; 720 by 1280 comes from its parent, so the scale must
        // equal that of a canvas given this size directly.
        var canvas = Kit.Box(0, 0, marked).Filling().With(new CanvasScaler(), new CheckFitToScreen());
        Scene.Add(Kit.Box(720, 1280, canvas));
        _game.Frames();
        Assert.Equal(1280f / 1370f, marked.transform.LocalScale.Y, 1e-5f);
    }

    [Fact]
    public void TakingTheReferenceShapeAgainPutsTheScaleBack()
    {
        var marked = Marked();
        var fitter = Scene.Add(Kit.Box(720, 1280, marked).With(new CanvasScaler(), new CheckFitToScreen())).Require<CheckFitToScreen>();
        _game.Frames();
        fitter.rectTransform.SizeDelta = new(720, 1370);
        // Called directly, as no frame runs after the resize. The result is a scale of one, not
        // the 0.5 the element had before it was first fitted.
        fitter.UpdateFitToScreen();
        Assert.Equal(Vector3.One, marked.transform.LocalScale);
    }

    [Fact]
    public void APolygonInDesignUnitsIsStretchedOverTheScreenOnAColliderOfItsOwn()
    {
        var scaler = new CanvasScaler { ReferenceResolution = new(100, 100) };
        var holder = Scene.Add(new SceneObject("Holder").With(scaler));
        holder.transform.Position = new(5, 3, 0);
        // The offset is added first, then 500 units span each side of the screen. (250, 250)
        // becomes (0, 250) and then (0, 685); (500, 500) becomes (250, 500) and then (360, 1370).
        var adjuster = holder.AddChild("Shape", new ColliderAdjuster { m_points = [new(250, 250), new(500, 500)], m_offset = new(-250, 0) }, new(1, 1));
        var made = adjuster.gameObject.Find("Target_Collider")!;
        var points = made.Require<PolygonCollider>().Points.ToArray();
        Assert.Equal([new Vector2(0, 685), new Vector2(360, 1370)], points);
        // The new collider sits at the world origin although its holder is at (5, 3), and the
        // scaler's 100 by 100 gives way to the screen size.
        Assert.Equal((Vector3.Zero, Vector3.One, Screen.Size), (made.transform.Position, made.transform.LocalScale, scaler.ReferenceResolution));

        // An object that already has a polygon collider gets the points in that one.
        var own = new PolygonCollider();
        Scene.Add(new SceneObject("Walled").With(own)).Add(new ColliderAdjuster { m_points = [new(500, 0)] });
        Assert.Equal([new Vector2(720, 0)], own.Points.ToArray());
    }

    [Fact]
    public void OnTheGamesOwnScreenTheInsetAndSideCorrectionsLeaveAButtonWhereItWorks()
    {
        var taps = 0;
        var button = Kit.Tappable(Kit.Box(200, 100), () => taps++);
        button.gameObject.Add(new SafeAreaScaling { m_handleHeight = true, m_handleWidth = true });
        button.gameObject.Add(new SideBackgroundReposition { up = true });
        // A stretched element has no height of its own to divide by.
        var stretched = Kit.Box(0, 0).Filling().Add(new SafeAreaScaling { m_handleHeight = true, m_handleWidth = true });
        Scene.Add(Kit.Page("Canvas", 0, button, stretched).gameObject);
        _game.Frames();
        // The tap counts only if the button is still hit, so it checks the place as well as the
        // numbers.
        _game.Tap(button);
        Assert.Equal((1, Vector2.One, Vector2.Zero), (taps, button.transform.LocalScale.XY, button.transform.LocalPosition.XY));
        Assert.Equal(Vector2.One, stretched.transform.LocalScale.XY);
    }

    static FitToScreen Marked()
    {
        var marked = Kit.Box(9, 9).Add(new FitToScreen());
        marked.transform.SetScale(0.5f);
        return marked;
    }
}
