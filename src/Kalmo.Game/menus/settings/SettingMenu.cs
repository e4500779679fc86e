namespace KALMO;

/// <summary>The settings popup. Its switches and links act on their own; it only leads on to the feedback form.</summary>
public sealed class SettingMenu : APopupMenu<SettingMenu>
{
    public bool onClickButtonFeedback;

    public required Button m_buttonFeedback { get; init; }

    /// <summary>The form opens once this popup has gone, so that the two never stand on each other.</summary>
    public void ShowFeedbackMenu()
    {
        onClickButtonFeedback = true;
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
        Hide();
    }

    public override void OnCloseMenu()
    {
        if (onClickButtonFeedback)
        {
            onClickButtonFeedback = false;
            WebPage.OpenFeedbackForm(EReportOption.BUG_MAIN_MENU);
        }
        base.OnCloseMenu();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_buttonFeedback.Clicked += ShowFeedbackMenu;
    }
}
