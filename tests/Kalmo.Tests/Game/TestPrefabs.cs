using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>Templates that the shipped tables still lack, for tests that place attachers.</summary>
static class TestPrefabs
{
    /// <summary>The shipped obstacle table, with a plain spider and web of our own.</summary>
    public static MD_PuzzlePrefab PuzzleWithAttachers()
    {
        var shipped = MD_PuzzlePrefab.GetInstance();
        return new()
        {
            m_so_wall = shipped.so_wall,
            m_prefabWall = shipped.prefabWall,
            m_prefabDurianBreakableWall = shipped.prefabBreakableWall,
            m_prefabBat = shipped.prefabBat,
            m_prefabColorFilter = shipped.prefabColorFilter,
            spider = AttacherTemplates.Spider,
            web = AttacherTemplates.Web,
        };
    }
}
