namespace KALMO;

/// <summary>The main menu's panel groups at the top, bottom and side, which slide in and out with the map.</summary>
public sealed partial class PanelMainInfo : ARectTransform
{
    public const string _PARAM_SLIDE_IN = "SlideIn";

    // The top and bottom groups follow the map's own slide a moment later.
    const float SLIDE_IN_DELAY = 0.1f;

    public required Animator m_animatorGroupTopMiddle { get; init; }
    public required Animator m_animatorGroupBottom { get; init; }
    public required Animator m_animatorGroupButtons { get; init; }

    /// <summary>The strip along the screen's right edge that the side buttons take, their counts and badges included, in screen pixels.</summary>
    public const float SIDE_BUTTONS_WIDTH = 118f;

    // How far each group stands off the screen's edge while it is out.
    const float SLIDE_DISTANCE = 260f;
    const float SLIDE_SECONDS = 0.3f;

    Routine? m_slideIn;

    /// <summary>
    /// The panel over the map: a group along the top, one along the bottom and the side buttons, each out of sight
    /// until the map slides in. Later panels (lives, coins, rewards) take their places in these groups.
    /// </summary>
    public static PanelMainInfo Template()
    {
        var topMiddle = Kit.Box(Screen.Width, 160, ShopTemplates.CoinPanel().At(110, 0), PanelLifeUI.Template().At(-338, 0)).Named("GroupTopMiddle").At(0, -90, Anchor.Top);
        var bottom = Kit.Box(Screen.Width, 160).Named("GroupBottom").At(0, 90, Anchor.Bottom);
        var buttons = Kit.Column(Kit.Gap, SettingsTemplates.SettingsButton().Named("ButtonSettings"), ShopTemplates.ShopButton(),
                StarRewardTemplates.Button(), Kit.Box(1, 14), ButtonDailyRewardMenu.Template(),
                LeaderboardTemplates.Button())
            .Named("GroupButtons").At(-56, -16, Anchor.TopRight);
        // The column hangs from its top, so that each button added to it goes below the last; the chest's count
        // hangs below the chest.
        Pieces.RectOf(buttons).Pivot = Anchor.Top;
        var root = Kit.Box(Screen.Width, Screen.Height, topMiddle, bottom, buttons).Named(nameof(PanelMainInfo));
        return root.Add(new PanelMainInfo
        {
            m_animatorGroupTopMiddle = Sliding(topMiddle, 0f, SLIDE_DISTANCE),
            m_animatorGroupBottom = Sliding(bottom, 0f, -SLIDE_DISTANCE),
            m_animatorGroupButtons = Sliding(buttons, SLIDE_DISTANCE, 0f),
        });
    }

    public void ActivateGroup(bool activate, bool overrideGroupButtons)
    {
        EventManager.AddEvent(new EventDailyReward_ReadyCheck());
        if (m_slideIn != null)
            StopRoutine(m_slideIn);
        m_slideIn = null;
        if (activate)
        {
            m_slideIn = StartRoutine(SlideInCO());
        }
        else
        {
            m_animatorGroupTopMiddle.SetBool(_PARAM_SLIDE_IN, false);
            m_animatorGroupBottom.SetBool(_PARAM_SLIDE_IN, false);
        }
        m_animatorGroupButtons.SetBool(_PARAM_SLIDE_IN, activate && !overrideGroupButtons);
    }

    /// <summary>After an island unlock the side buttons come back, whatever held them out.</summary>
    public void GroupButtonsActivateOverride() => m_animatorGroupButtons.SetBool(_PARAM_SLIDE_IN, true);

    static Animator Sliding(SceneObject group, float outX, float outY)
    {
        var animator = new Animator()
            .Default(_PARAM_SLIDE_IN, 0f)
            .FromAny("SlidIn", When.On(_PARAM_SLIDE_IN))
            .FromAny("SlidOut", When.Off(_PARAM_SLIDE_IN));
        animator.State("SlidOut", new Clip(SLIDE_SECONDS).MoveX(group, 0f, (outX, Ease.InQuad)).MoveY(group, 0f, (outY, Ease.InQuad)));
        animator.State("SlidIn", new Clip(SLIDE_SECONDS).MoveX(group, outX, (0f, Ease.OutBack)).MoveY(group, outY, (0f, Ease.OutBack)));
        group.Add(animator);
        return animator;
    }

    IEnumerator SlideInCO()
    {
        yield return Wait.Seconds(SLIDE_IN_DELAY);
        m_animatorGroupTopMiddle.SetBool(_PARAM_SLIDE_IN, true);
        m_animatorGroupBottom.SetBool(_PARAM_SLIDE_IN, true);
        m_slideIn = null;
    }
}
