namespace KALMO;

/// <summary>
/// The page shown while the next scene loads: Nuk walks across it towards the side of the scene he is going to, and the
/// load may begin once he has reached the middle. The bar only keeps the eye busy.
/// </summary>
public sealed class LoadingMenu : ASimpleMenu<LoadingMenu>
{
    public const string Anim_NukToLeft = "Anim_Loading_Nuk_ToLeft";
    public const string Anim_NukToRight = "Anim_Loading_Nuk_ToRight";

    /// <summary>Over every menu and the iris of the scene being left.</summary>
    public const int SortingOrder = 50;

    // Nuk's depth on the way to each scene.
    const float DepthToMainMenu = -600f;
    const float DepthToLevel = -500f;

    public string m_nextSceneName { get; private set; } = "";
    bool m_hasFinishedAnim;

    /// <summary>Its fill grows from the left.</summary>
    public required Image m_loadingBar { get; init; }

    public required Animator m_nukMoveAnimator { get; init; }

    public required Transform m_nukTransform { get; init; }

    /// <summary>Once true, it stays true for the life of the page.</summary>
    public bool progressFilled { get; private set; }

    /// <summary>Ends the closed iris and sends Nuk on his way. A scene other than the two the game has starts no walk.</summary>
    public void Init(string sceneName)
    {
        EventManager.AddEvent(new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.IDLE, GameData.NUK_TRANSITION_SPEED));
        m_nextSceneName = sceneName;
        var camera = Camera.Main;
        if (camera != null)
            canvas.Camera = camera;
        canvas.SortingOrder = SortingOrder;
        var toMainMenu = sceneName == GameData.MAIN_MENU;
        m_nukTransform.LocalPosition = m_nukTransform.LocalPosition with { Z = toMainMenu ? DepthToMainMenu : DepthToLevel };
        if (toMainMenu)
            m_nukMoveAnimator.Play(Anim_NukToLeft);
        else if (sceneName == GameData.GAME_CLASSIC)
            m_nukMoveAnimator.Play(Anim_NukToRight);
    }

    /// <summary>Opens the page over everything and starts it towards the scene; no popup may be on its way out.</summary>
    public static LoadingMenu ShowFor(string sceneName)
    {
        Show();
        var menu = GetInstance();
        menu.Init(sceneName);
        return menu;
    }

    public bool HasFinishedAnimation(bool hasFinished) => m_hasFinishedAnim = hasFinished;

    /// <summary>There is no way back from a scene change.</summary>
    public override void OnBackPressed() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_loadingBar.FillAmount = 0f;
    }

    protected override void OnFrame()
    {
        if (m_loadingBar.FillAmount < 1f)
            m_loadingBar.FillAmount += Rng.Cosmetic.Range(0f, 1f) * Clock.Step;
        if (m_hasFinishedAnim)
            progressFilled = true;
    }
}
