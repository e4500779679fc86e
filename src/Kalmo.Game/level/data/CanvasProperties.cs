/*
 * Gathers references to the level canvas's images, labels and effect templates in one object, with
 * no logic of its own. The images and labels are required, so an object initializer that omits one
 * does not compile.
 */
namespace KALMO;

/// <summary>The pieces of the level canvas that the level's start-up colours and fills in.</summary>
public sealed class CanvasProperties
{
    public required Image themeForeground;
    public required Image themeBackground;
    public required Image topSideBackground;
    public required Image leftSideBackground;
    public required Image rightSideBackground;
    public required Image bottomSideBackground;
    public required Image topPanel;
    public required Image scoreBarBreak01;
    public required Image scoreBarBreak02;
    public required Image scoreBarBase;
    public required Image scoreBarFilled;
    public required Image separatorTopPanel;

    public required Label levelText;
    public required Label scoreText;
    public required Label movesCountText;
    public required Label movesText;

    /// <summary>
    /// Both templates may be left null, so code that uses them must check first.
    /// </summary>
    public ITemplate<Component>? classicWinBurstParticle;
    public ITemplate<Component>? tutorialSideBG;
}
