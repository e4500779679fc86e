namespace QZ;

/// <summary>A menu that animates in and out; its animator must end each clip with the matching "finished" call.</summary>
public abstract class APopupMenu<T> : AAnimatorMenu<T> where T : APopupMenu<T>
{
    protected bool m_isClosing;
    bool m_isWaitingToHide;

    /// <summary>Over the background, and enabled only while the popup is fully shown.</summary>
    public ButtonCloseTopMenu? m_imageBGButtonClose { get; set; }

    internal override bool IsAnimatingOut => m_isClosing;

    public static void Show() => Open();

    /// <summary>Animates out and then closes. A popup that lies under another does so once it is on top.</summary>
    public static void Hide()
    {
        if (IsOpen)
            GetInstance().BeginHide();
    }

    public void EnableImageButtonClose(bool enabled)
    {
        if (m_imageBGButtonClose != null)
            m_imageBGButtonClose.button.enabled = enabled;
    }

    public void OverrideSorting(int overrideAddAmount) => canvas.SortingOrder += overrideAddAmount;

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        m_isWaitingToHide = false;
        m_animator.SetBool(_PARAM_SHOW, true);
    }

    public override void OnBackPressed() => Hide();

    public virtual void OnFinishedAnimateShowMenu() => EnableImageButtonClose(true);

    public virtual void OnFinishedAnimteHideMenu() => Close();

    internal override void WhileOnTop()
    {
        if (m_isWaitingToHide)
            BeginHide();
    }

    internal override void OnOpenRepeated() => m_isWaitingToHide = false;

    protected override void OnEnable()
    {
        m_isClosing = false;
        EnableImageButtonClose(false);
    }

    /// <summary>An animator forgets its parameters while a covering menu keeps it inactive.</summary>
    internal override void OnUncovered() => m_animator.SetBool(_PARAM_SHOW, true);

    void BeginHide()
    {
        if (m_isClosing)
            return;
        var menus = MenuHandler.GetInstance(false);
        m_isWaitingToHide = menus.isTopMenuClosing || menus.GetTopMenu() != this;
        if (m_isWaitingToHide)
            return;
        m_animator.SetBool(_PARAM_SHOW, false);
        EnableRaycaster(false);
        m_isClosing = menus.isTopMenuClosing = true;
    }
}
