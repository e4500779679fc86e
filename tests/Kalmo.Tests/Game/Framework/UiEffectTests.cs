/*
 * Tests a panel table that builds views from registered templates, and a sprite whose picture
 * scrolls with time. The nested Panels table counts its Init calls, which shows that creating
 * views fills it without the test asking.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class UiEffectTests
{
    [Fact]
    public void ThePanelTableFillsItselfOnceAndRefusesAClassTwice()
    {
        using var game = Playtest.Empty();
        // The table holds no button, so CreateButton below reports this error and returns null.
        game.ExpectError("Model Reference List does not contain Button prefab : ButtonCloseTopMenu");
        var table = new Panels();
        var parent = Kit.Box(0, 0);
        Scene.Add(parent);

        var view = table.CreateView<CCanvas>(parent.transform, new Vector3(30, -40, 0));
        // A second view must not run Init again, which is why Inits is still 1 below.
        table.CreateView<CCanvas>();
        Assert.Equal((1, parent.transform, new Vector2(30, -40)), (table.Inits, view.transform.Parent, view.rectTransform.AnchoredPosition));
        Assert.Throws<ArgumentException>(() => table.AddViewPrefab(Panels.Canvas));
        Assert.Null(table.CreateButton<ButtonCloseTopMenu>());
    }

    [Fact]
    public void AScrollingPictureMovesBySpeedTimesScaledTime()
    {
        using var game = Playtest.Empty();
        var scroll = new SpriteRendererUV { m_speed = 0.5f };
        Scene.Add(new SceneObject("Sea").With(new SpriteRenderer(Art.Beach), scroll));
        // With time at half speed, 4 seconds at speed 0.5 give 4 × 0.5 × 0.5 = 1 of offset.
        Clock.Scale = 0.5f;
        game.Seconds(4);
        Assert.Equal(1f, scroll.spriteRenderer.TileOffset.Y, 1e-4f);
        Assert.Equal(SpriteFit.Tile, scroll.spriteRenderer.Fit);
    }

    sealed class Panels : SO_PanelPrefab
    {
        public static readonly Template<CCanvas> Canvas = new(() => Kit.Box(9, 9).Add(new CCanvas()));

        public int Inits { get; private set; }

        public override void Init()
        {
            Inits++;
            base.Init();
            AddViewPrefab(Canvas);
        }
    }
}
