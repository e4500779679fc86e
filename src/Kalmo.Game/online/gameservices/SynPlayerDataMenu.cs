namespace KALMO;

/// <summary>The panel that waits for a sync; after a while it adds that the connection is slow. The back key does nothing here.</summary>
public sealed class SynPlayerDataMenu : ASimpleMenu<SynPlayerDataMenu>
{
    /// <summary>Seconds of showing before the slow-connection text appears.</summary>
    public float m_popupTextTime { get; init; } = 5f;

    public required SceneObject m_internetSlowText { get; init; }

    // Seconds shown since this panel was made; never reset.
    float m_timer;

    // A popup over the panel keeps it from closing until that popup has gone.
    bool m_isWaitingToHide;

    public static SynPlayerDataMenu Template()
    {
        var slow = Kit.Caption("Sync/Slow");
        return Kit.Popup("Sync/Title",
                Kit.Spinner(),
                Kit.Body("Sync/Waiting"),
                Kit.Box(Kit.InnerWidth, 64, slow.Filling()).Named("Slow"))
            .Insistent().WithAccent(Accent.Secondary).WithNuk(NukMood.Thinking)
            .ForSimple(new SynPlayerDataMenu { m_internetSlowText = slow.gameObject });
    }

    /// <summary>Closes the panel now, or as soon as it is on top again.</summary>
    public static new void Hide()
    {
        if (!IsOpen)
            return;
        var panel = GetInstance();
        if (MenuHandler.GetInstance(false).GetTopMenu() == panel)
            Close();
        else
            panel.m_isWaitingToHide = true;
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        m_isWaitingToHide = false;
    }

    public override void OnBackPressed() { }

    public void DisplayText()
    {
        if (!m_internetSlowText.IsActiveSelf)
            m_internetSlowText.SetActive(true);
    }

    internal override void OnOpenRepeated() => m_isWaitingToHide = false;

    internal override void WhileOnTop()
    {
        if (m_isWaitingToHide)
            Close();
    }

    protected override void OnFrame()
    {
        m_timer += Clock.DeltaTime;
        if (m_timer >= m_popupTextTime)
            DisplayText();
        else if (m_internetSlowText.IsActiveSelf)
            m_internetSlowText.SetActive(false);
    }
}
