/*
 * Builds the widgets in code and wires them to the scripts that run them. Both auto-count switches
 * go through Switch, which draws the card, gives the medal its animations and fills in the
 * button's parts; AButtonSetAutoCount then swaps the looks and plays the states by name. SidePanel
 * builds its side switch from the SideSwitch template and puts it in a row that fades as one, with
 * the medal outside that row.
 */
namespace KALMO;

/// <summary>The auto-count switches of the level-info popup and the in-game menus, and the side switch of the running sum.</summary>
public static class AutoCountTemplates
{
    public const string TERM_ON = "Auto-count on";
    public const string TERM_OFF = "Count it yourself for gold!";
    public const string TERM_SIDE = "Sum on the left or right";

    /// <summary>
    /// How far the knob sits from the middle of its track: 26 to the right with auto-count on, 26
    /// to the left with it off.
    /// </summary>
    const float KnobTravel = 26;

    /// <summary>
    /// The null! entries only satisfy the required members; Switch assigns the real parts before
    /// the button is handed out. A part added to the required ones must be assigned there too.
    /// </summary>
    public static readonly ITemplate<ButtonSetAutoCount> LevelInfoSwitch = new Template<ButtonSetAutoCount>(() => Switch(new ButtonSetAutoCount
    {
        m_panelImage = null!,
        m_autoCountLocalize = null!,
        m_autoCountSlider = null!,
        m_spriteDatas = Looks,
    }));

    public static readonly ITemplate<ButtonSetAutoCountInGame> InGameSwitch = new Template<ButtonSetAutoCountInGame>(() => Switch(new ButtonSetAutoCountInGame
    {
        m_panelImage = null!,
        m_autoCountLocalize = null!,
        m_autoCountSlider = null!,
        m_spriteDatas = Looks,
    }));

    public static readonly ITemplate<ButtonAutoCountTogglePosition> SideSwitch = new Template<ButtonAutoCountTogglePosition>(SidePicker);

    /// <summary>
    /// The order matters: SetAutoCountImage reads entry 0 for on and entry 1 for off. The last
    /// value of each entry becomes the knob's x position.
    /// </summary>
    static SLevelInfoSpriteData[] Looks =>
    [
        new(Art.ToggleOn, Palette.Panel, Accent.Go.Face, TERM_ON, KnobTravel),
        new(Art.ToggleOff, Color.Lerp(Palette.Panel, Accent.Reward.Face, 0.35f), Accent.Reward.Face, TERM_OFF, -KnobTravel),
    ];

    /// <summary>A card with the medal that counting alone earns, the words of the setting and the switch.</summary>
    static T Switch<T>(T button) where T : AButtonSetAutoCount
    {
        var medal = Kit.Picture(Art.Medal, 64).Named("Medal");
        // Drawn in the on position. SetAutoCountImage later changes only x, so the -1 given here
        // stays as the knob's height.
        var knob = Kit.Picture(Art.ToggleKnob).Named("Knob").At(KnobTravel, -1);
        var track = Kit.Picture(Art.ToggleOn).Named("Track").Holding(knob);
        // The longer setting takes two lines at full size rather than one shrunk to the smallest letters.
        var words = Kit.Text(TERM_ON, Lettering.Value with { Size = 25, Wrap = true, Align = TextAlign.Left }, Palette.Ink).Wide(Kit.InnerWidth - 236);
        var card = Kit.Ground(Art.Card, Kit.InnerWidth, 92,
            medal.At(50, 2, Anchor.Left),
            words.At(94 + words.UiRect.Size.X / 2, 2, Anchor.Left),
            track.At(-60, 2, Anchor.Right));
        // The text is now held by its left edge, so x is 94 rather than 94 plus half the width.
        // The words then keep their left margin if the box changes width when the setting's text
        // is swapped.
        words.UiRect.Pivot = Anchor.Left;
        words.UiRect.AnchoredPosition = new(94, 2);

        var animator = new Animator();
        // The idle clips start and end on the same values, so the medal takes its pose at once:
        // small and faint with auto-count on, full size and opaque with it off.
        animator.State(AButtonSetAutoCount.AnimState_IdleAutocount, new Clip(0.01f).Scale(medal, 0.8f, 0.8f).Alpha(medal, 0.35f, 0.35f));
        animator.State(AButtonSetAutoCount.AnimState_IdleBrainiac, new Clip(0.01f).Scale(medal, 1f, 1f).Alpha(medal, 1f, 1f));
        // Played when auto-count goes off. It starts from the faint idle pose and ends on the full
        // one, so neither end jumps: the scale goes from 0.8 up to 1.25 at 0.18 seconds and back
        // to 1 at 0.3, while the medal rocks from -12 to 10 degrees and comes to rest upright.
        animator.State(AButtonSetAutoCount.AnimState_ActivateBrainiac, new Clip(0.3f)
            .Scale(medal, 0.8f, (0.18f, 1.25f, Ease.OutBack), (0.3f, 1f))
            .Alpha(medal, 0.35f, (0.12f, 1f), (0.3f, 1f))
            .Angle(medal, 0f, (0.1f, -12f), (0.2f, 10f), (0.3f, 0f)));
        animator.State(AButtonSetAutoCount.AnimState_DeactivateBrainiac, new Clip(0.2f).Scale(medal, 1f, (0.8f, Ease.InQuad)).Alpha(medal, 1f, (0.35f, Ease.InQuad)));
        medal.gameObject.Add(animator);

        var owner = Kit.Tappable(card).Shrinking().Named(typeof(T).Name);
        button.m_panelImage = track;
        button.m_autoCountLocalize = words.Require<LocalizedText>();
        button.m_autoCountSlider = knob.UiRect;
        button.m_medalAnimator = animator;
        return owner.Runs(button);
    }

    /// <summary>
    /// The pause menu's row for the running sum: the side switch beside its words, faded and shut while the level runs
    /// without the sum, when the medal that counting alone earns shows instead.
    /// </summary>
    public static PanelSetAutoCount SidePanel()
    {
        var side = SideSwitch.Build();
        var words = Kit.Caption(TERM_SIDE).Wide(330);
        var medal = Kit.Picture(Art.Medal, 60).Named("Medal").Hidden();
        var row = Kit.Row(16, side, words).Named("Side");
        // The group fades the switch and its words together. The medal is added to the panel and
        // not to this row, so it keeps its full strength while the row is faint.
        var fade = row.Add(new UiGroup());
        // The parameter starts at 1, so the row begins in Shown; setting it to 0 leads to Hidden.
        // Both clips change only the row's alpha, between 0.4 and 1, and the medal is handed to
        // the panel script separately.
        var animator = new Animator()
            .Default(PanelSetAutoCount.AnimParam_Show, 1f)
            .FromAny("Shown", When.On(PanelSetAutoCount.AnimParam_Show))
            .FromAny("Hidden", When.Off(PanelSetAutoCount.AnimParam_Show));
        animator.State("Shown", new Clip(0.2f).Alpha(fade, 0.4f, (1f, Ease.OutQuad)));
        animator.State("Hidden", new Clip(0.2f).Alpha(fade, 1f, (0.4f, Ease.OutQuad)));
        var panel = Kit.Box(Kit.InnerWidth, 84, row, medal.At(-44, 0, Anchor.Right)).Named(nameof(PanelSetAutoCount));
        panel.Add(animator);
        return panel.Runs(new PanelSetAutoCount { m_animator = animator, m_imageMedal = medal });
    }

    static ButtonAutoCountTogglePosition SidePicker()
    {
        var button = Kit.SquareButton(Glyph.ArrowLeft, null, Accent.Secondary, 72).Named("ButtonAutoCountTogglePosition");
        // The script gets the arrow picture itself, so that it can change it. The button is made
        // with a glyph and no label, which is why an icon is taken to exist.
        return button.Runs(new ButtonAutoCountTogglePosition { m_imageToggle = button.Require<ButtonLook>().Icon! });
    }
}
