/*
 * Tests how the UI pool reuses pieces that were killed. Both tests spawn pieces from a Template,
 * kill them and spawn again, then compare references to tell a reused piece from a newly built
 * one. The names of the parent objects show where the pool keeps its pieces. A Canvas is put in
 * the scene before the pool is fetched.
 */
using QZ;

namespace Kalmo.Tests.Game;

public sealed class UIPoolHandlerTests
{
    /// <summary>
    /// Both templates name their object "Row", so only the component's class can tell the two kinds
    /// of piece apart.
    /// </summary>
    static readonly Template<Row> Rows = new(() => new SceneObject("Row", new UiRect()).Add(new Row()));
    static readonly Template<Row> GoldRows = new(() => new SceneObject("Row", new UiRect()).Add(new GoldRow()));

    [Fact]
    public void PiecesComeBackOldestFirstOnceEachAndOnlyForTheirOwnClass()
    {
        using var game = Playtest.Empty();
        var canvas = Scene.Add(new SceneObject("Canvas", new UiRect()).With(new Canvas())).transform;
        var pool = UIPoolHandler.GetInstance(createNewIfNotFound: true);
        var (first, second, lost, gold) = (pool.SpawnUI(Rows), pool.SpawnUI(Rows), pool.SpawnUI(Rows), pool.SpawnUI(GoldRows));
        // The order of killing is the expected order of reuse. The gold piece goes in before the
        // rows yet must not come out for them, and first is killed twice but may come back only
        // once.
        foreach (var piece in new[] { gold, first, first, second, lost })
            pool.KillUI(piece);
        Assert.False(first.IsRunning);
        var (rows, golds) = (first.transform.Parent!, gold.transform.Parent!);
        Assert.Equal(("Row", "GoldRow", "KILLED_UI_POOL"), (rows.gameObject.name, golds.gameObject.name, rows.Parent!.gameObject.name));
        Assert.Same(rows, lost.transform.Parent);
        // This piece is destroyed while it waits in the pool, so the third row asked for below has
        // to be a new one.
        lost.gameObject.Destroy();
        game.Frames(1);

        Assert.Same(first, pool.SpawnUI(Rows, canvas, new(3, 4, 0)));
        Assert.Equal((true, canvas, new Vector3(3, 4, 0)), (first.IsRunning, first.transform.Parent, first.transform.LocalPosition));
        Assert.Same(second, pool.SpawnUI(Rows));
        Assert.True(Assert.IsType<Row>(pool.SpawnUI(Rows)).IsRunning);
        Assert.Same(gold, pool.SpawnUI(GoldRows));
    }

    [Fact]
    public void APoolWhoseObjectsWereDestroyedBuildsThemAgain()
    {
        using var game = Playtest.Empty();
        Scene.Add(new SceneObject("Canvas", new UiRect()).With(new Canvas()));
        var pool = UIPoolHandler.GetInstance(createNewIfNotFound: true);
        var row = pool.SpawnUI(Rows);
        pool.KillUI(row);
        // The row was killed before this, so a pool that still trusted its old list would hand the
        // destroyed row back.
        Scene.Find("UI_POOL")!.Destroy();
        game.Frames(1);

        var fresh = pool.SpawnUI(Rows);
        Assert.NotSame(row, fresh);
        pool.KillUI(fresh);
        Assert.Equal(("Row", "KILLED_UI_POOL"), (fresh.transform.Parent!.gameObject.name, fresh.transform.Parent.Parent!.gameObject.name));
        Assert.Same(fresh, pool.SpawnUI(Rows));
        Assert.Equal("UI_POOL", fresh.transform.Parent!.gameObject.name);
    }

    class Row : Component;

    sealed class GoldRow : Row;
}
