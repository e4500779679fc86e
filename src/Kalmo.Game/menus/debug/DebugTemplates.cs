namespace KALMO;

/// <summary>The test controls of the menu scene, and their two popups. They are in the scene only for a developer.</summary>
public static class DebugTemplates
{
    /// <summary>The levels that the test popup offers.</summary>
    public const int FIRST_TEST_LEVEL = 1, LAST_TEST_LEVEL = 361;

    /// <summary>The test controls when the settings file turns the developer switch on; otherwise nothing.</summary>
    public static IEnumerable<SceneObject> ToolsIfEnabled() => SettingsFile.Current.developer ? [Tools()] : [];

    /// <summary>
    /// A column of small buttons on the screen's left edge, folded away behind a tag that says what they are; a tap on
    /// the tag folds them out or back. The last one starts the menu scene afresh, behind the loading page, so that its
    /// start-up can be seen again after the others have changed the save.
    /// </summary>
    public static SceneObject Tools()
    {
        var hack = Tool("Gifts", Art.Gift).Runs(new ButtonHack { enableCoinHack = true, enableMaxPowerupHack = true, enableAddLife = true });
        var column = Kit.Column(30,
            Pieces.ObjectOf(hack),
            Pieces.ObjectOf(Tool("Island", Art.Lock).Runs(new ButtonHackAreaUnlock())),
            Pieces.ObjectOf(Tool("Daily", Art.Chest).Runs(new ButtonHackDailyReward())),
            Pieces.ObjectOf(Tool("Levels", Glyph.Map).Runs(new ButtonTestLevels())),
            Pieces.ObjectOf(Tool("Reload", Glyph.Home).Runs(new ButtonMainMenu())));
        // The fold moves as one piece inside a place that the panel's layout keeps; the column keeps its own layout.
        var fold = Kit.Box(0, 0, column).Named("Tools");
        var tag = Kit.Tappable(Kit.Pill(Kit.Line("Test", 22).Tinted(Palette.SoftInk)).Tinted(Palette.Panel)).Shrinking().Named("ButtonExpand");
        var panel = Kit.Column(30, tag, Kit.Box(ToolWidth, ToolsHeight, fold)).Named("PanelTools");
        panel.Add(new PanelExpandable { m_animatorExpand = Folding(fold), m_buttonExpand = tag });
        return Kit.Page("DebugTools", CommonData.ORDER_ID_UI, panel.At(54, -40, Anchor.Left)).gameObject;
    }

    // Five tools of 68 pixels with 30 between them, their labels hanging into the gaps.
    const float ToolWidth = 68, ToolsHeight = 5 * 68 + 4 * 30;

    // Folded, the tools wait beyond the screen's left edge.
    const float FoldedX = -160, FoldSeconds = 0.2f;

    static Animator Folding(SceneObject fold)
    {
        var animator = new Animator()
            .Default(PanelExpandable.AnimParam_Show, 0f)
            .FromAny("Shown", When.On(PanelExpandable.AnimParam_Show))
            .FromAny("Folded", When.Off(PanelExpandable.AnimParam_Show));
        animator.State("Folded", new Clip(FoldSeconds).MoveX(fold, 0f, (FoldedX, Ease.InQuad)));
        animator.State("Shown", new Clip(FoldSeconds).MoveX(fold, FoldedX, (0f, Ease.OutBack)));
        fold.Add(animator);
        return animator;
    }

    public static HackAreaUnlockMenu HackAreaUnlock()
    {
        var islands = Kit.Dropdown(Enum.GetNames<EIsland>()).Runs(new DropdownSetIslandArea());
        var confirm = Kit.Button("Unlock", null, Accent.Go, Art.Lock, Kit.ContentWidth);
        return Chooser("Unlock island", "Choose an island, and the map opens it as if you had its stars.", islands, confirm)
            .For(new HackAreaUnlockMenu { m_confirmButton = confirm, m_dropdownSetIslandArea = islands });
    }

    public static TestLevelsMenu TestLevels()
    {
        var levels = Kit.Dropdown([]).Runs(new DropdownSetTestLevels { m_startTestLevel = FIRST_TEST_LEVEL, m_endTestLevel = LAST_TEST_LEVEL });
        var confirm = Kit.Button("Play", null, Accent.Go, Glyph.Play, Kit.ContentWidth);
        return Chooser("Test levels", "Choose any level to play it out of order.", levels, confirm)
            .For(new TestLevelsMenu { m_confirmButton = confirm, m_dropdownSetTestLevels = levels });
    }

    // A developer's popup: a line on what it does, one list to choose from, and the button that acts on the choice.
    static PopupFrame Chooser(string titleTerm, string bodyTerm, Component dropdown, Button confirm) =>
        Kit.Popup(titleTerm, Kit.Body(bodyTerm).Aligned(TextAlign.Center), Pieces.ObjectOf(dropdown), confirm)
            .WithAccent(Accent.Locked);

    static Button Tool(string term, Sprite icon)
    {
        var button = Kit.SquareButton(icon, null, Accent.Cream, ToolWidth).Named(term);
        Pieces.ObjectOf(button).Holding(Kit.Line(term, 19).Outlined(Palette.Ink).At(0, -14, Anchor.Bottom));
        return button;
    }
}
