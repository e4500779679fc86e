using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class UiElementTests
{
    [Fact]
    public void OneEventSwitchesTheActiveButtonsOnly()
    {
        var (shown, hidden) = (new Tally(), new Tally());
        using var game = OnPage(() => Kit.Row(0, Kit.Button("").Runs(shown), Kit.Button("").Runs(hidden).Hidden()));
        game.Tap(shown);
        ButtonUtil.ActivateAllButtons(false);
        game.Tap(shown);
        Assert.Equal((1, true), (shown.Presses, hidden.button.interactable));
    }

    [Theory]
    [InlineData(-850, -600, 1)]
    [InlineData(-900, -600, 1)]
    [InlineData(-901, -1200, 2)]
    public void APagedViewGlidesToTheNearestSection(float letGoAt, float section, int dot)
    {
        var pages = new Pages { m_rectTransformDots = [.. Enumerable.Range(0, 3).Select(_ => Pieces.RectOf(Kit.Box(9, 9)))] };
        using var game = OnPage(() =>
        {
            var content = Pieces.RectOf(Kit.Box(3000, 100));
            return Kit.Tappable(Kit.Box(600, 100, content)).Runs(new ScrollView { Content = content, Horizontal = true, Vertical = false })
                .Runs(pages);
        });
        game.Press(Screen.Size / 2);
        game.MoveTo(Screen.Size / 2 - new Vector2(200, 0), 4);
        pages.content.AnchoredPosition = new(letGoAt, 0);
        game.Release();
        game.Seconds(2);
        Assert.Equal(section, pages.content.AnchoredPosition.X, 0.1f);
        Assert.Equal(dot, System.Array.FindIndex(pages.m_rectTransformDots, each => each.gameObject.IsActiveSelf));
    }

    [Fact]
    public void ThePanelTableFillsItselfOnFirstUseAndReportsWhatItLacks()
    {
        using var game = OnPage(() => Kit.Box(0, 0));
        game.ExpectError("Model Reference List does not contain View prefab : CImage");
        var table = new Panels();
        Assert.Same(UIUtils.CANVAS, table.CreateView<CCanvas>().transform.Parent);
        Assert.Null(table.CreateView<CImage>());
    }

    [Fact]
    public void MarkedElementsShrinkOnAWiderCanvas()
    {
        using var game = Playtest.Empty();
        var (marked, exempt) = (Kit.Box(9, 9).Add(new FitToScreen()), Kit.Box(9, 9).Add(new FitToScreen { updateOnEditorMode = false }));
        Scene.Add(Kit.Box(720, 1280, marked, exempt).With(new CanvasScaler(), new CheckFitToScreen()));
        game.Frames(1);
        Assert.Equal((1280f / 1370f, 1f), (marked.transform.LocalScale.X, exempt.transform.LocalScale.X));
        Assert.Equal((0f, 4.4f), (ResolutionQuickfix.RATIO_DIFFERENCE, ResolutionQuickfix.ClassicCameraSizeScale()));
    }

    static Playtest OnPage(Func<Entity> build) =>
        Playtest.InScene(() => [new SceneObject("Camera").With(new Camera()), Kit.Page("Canvas", 0, build()).gameObject]);

    sealed class Tally : AButton
    {
        public int Presses { get; private set; }

        public override void PressCommand() => Presses++;
    }

    sealed class Pages : ASectionScrollRect
    {
        public Pages() => m_sectionCenteredPositions = [0, -600, -1200];
    }

    sealed class Panels : SO_PanelPrefab
    {
        public override void Init()
        {
            base.Init();
            AddViewPrefab(new Template<CCanvas>(() => Kit.Box(9, 9).Add(new CCanvas())));
        }
    }
}
