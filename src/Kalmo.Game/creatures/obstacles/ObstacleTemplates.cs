/*
 * Assembles the wall and the branch here as component trees inside factories handed to Template,
 * and takes the bat and the crystal from their own template classes. Nothing from a level record
 * is set here; a wall gets its own through Wall.Init.
 */
namespace KALMO;

/// <summary>The wall, branch, bat and colour crystal that the level builder copies once per record.</summary>
public static class ObstacleTemplates
{
    static readonly Sprite Bark = new("walls/branch");
    static readonly Sprite BranchEnd = new("walls/branch-end");

    // Above the balls' sprites, below the effects brought to the front.
    const int BRANCH_SORTING_ORDER = 5;

    public static readonly ITemplate<Wall> Wall = new Template<Wall>(() =>
    {
        // The settings are assigned before the wall joins its object, since SetWallAppearance
        // gives up with a warning while they are null.
        var wall = new Wall { m_so_wall = SO_Wall.GetInstance() };
        new SceneObject("Wall") { Tag = GameData.TAG_LINE_WALL }.Add(wall);
        return wall;
    });

    public static readonly ITemplate<BreakableWall> BreakableWall = new Template<BreakableWall>(() =>
    {
        var bark = new SpriteRenderer(Bark) { Fit = SpriteFit.Tile, SortingOrder = BRANCH_SORTING_ORDER };
        // Both ends draw at order 6, one above the bark's 5, so they cover it where they overlap.
        var branch = new BreakableWall
        {
            m_spriteRendererWall = bark,
            m_spriteRendererLeftEnd = new SpriteRenderer(BranchEnd) { SortingOrder = BRANCH_SORTING_ORDER + 1 },
            m_spriteRendererRightEnd = new SpriteRenderer(BranchEnd) { SortingOrder = BRANCH_SORTING_ORDER + 1 },
        };
        // The constant needs its namespace, because plain Wall means the template field inside
        // this class.
        new SceneObject("BreakableWall") { Tag = GameData.TAG_BREAKABLE_WALL, Layer = KALMO.Wall.LAYER_SOLID }
            .With(branch, bark, new BoxCollider())
            .WithChildren(
                new SceneObject("LeftEnd").With(branch.m_spriteRendererLeftEnd),
                new SceneObject("RightEnd").With(branch.m_spriteRendererRightEnd));
        return branch;
    });

    public static readonly ITemplate<Bat> Bat = BatTemplates.Bat;

    public static readonly ITemplate<ColorCrystal> ColorCrystal = new Template<ColorCrystal>(ColorCrystalTemplates.Build);
}
