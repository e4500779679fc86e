/*
 * Applies the language of the SetLanguage it looked up on creation, then raises a static event
 * that enabled language buttons listen to, so each redraws itself as chosen or not.
 */
namespace KALMO;

/// <summary>Chooses one language, and shows whether it is the one in use.</summary>
public sealed class ButtonSetLanguage : AButton
{
    /// <summary>Raised after any language button has applied its language.</summary>
    public static event Action? OnSetLanguage;

    SetLanguage? m_setLanguage;

    public Sprite? m_spriteActivate { get; init; }
    public Sprite? m_spriteDeactivate { get; init; }

    public bool isActivated => m_setLanguage != null && m_setLanguage.IsCurrent;

    public override void PressCommand()
    {
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
        if (m_setLanguage != null)
            m_setLanguage.ApplyLanguage();
        // This has to follow ApplyLanguage, since the listening buttons read IsCurrent again.
        OnSetLanguage?.Invoke();
    }

    public void UpdateUI()
    {
        var sprite = isActivated ? m_spriteActivate : m_spriteDeactivate;
        if (sprite != null)
            image.Sprite = sprite;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_setLanguage = Get<SetLanguage>();
        // The lookup must come first: while m_setLanguage is null, isActivated is false.
        UpdateUI();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnSetLanguage += UpdateUI;
    }

    protected override void OnDisable()
    {
        // The event is static, so a handler left on it would keep this button referenced.
        OnSetLanguage -= UpdateUI;
        base.OnDisable();
    }
}
