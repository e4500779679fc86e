namespace KALMO;

/// <summary>
/// A switch for auto-count as a level is about to be played. Counting alone earns the gold medal, so switching
/// auto-count off lights the medal and switching it on puts it out.
/// </summary>
public abstract class AButtonSetAutoCount : AButton
{
    public const string AnimState_ActivateBrainiac = "Anim_Brainiac_Activate";
    public const string AnimState_DeactivateBrainiac = "Anim_Brainiac_Deactivate";

    /// <summary>At rest with auto-count on.</summary>
    public const string AnimState_IdleAutocount = "Anim_Brainiac_IdleDeactivate";

    /// <summary>At rest with auto-count off.</summary>
    public const string AnimState_IdleBrainiac = "Anim_Brainiac_IdleActivate";

    public required Image m_panelImage;
    public Image? m_imagePlay;
    public required LocalizedText m_autoCountLocalize;
    public required UiRect m_autoCountSlider;
    public Button? m_buttonAutoCountSlider;
    public SceneObject? m_medalVfx;
    public Animator? m_medalAnimator;

    /// <summary>Two entries: the look with auto-count on, then with it off.</summary>
    public required SLevelInfoSpriteData[] m_spriteDatas;

    protected int m_mapID;
    SaveDataHandler? m_saveDataRef;

    protected SaveDataHandler saveData => m_saveDataRef ??= SaveDataHandler.GetInstance();

    public int mapID => m_mapID;

    /// <summary>Sets the switch up for a level.</summary>
    public abstract void GetMapID(int mapID);

    public override void PressCommand()
    {
        OnPress();
        saveData.ToggleAutoCount();
        saveData.Save();
        SetAutoCountImage(saveData.autoCountEnabled, skipAnim: false);
    }

    protected virtual void OnPress() { }

    protected void SetInteractable(bool interactable) => button.interactable = interactable;

    /// <summary>Keeps the level's number and locks the switch on for one of the first levels; true when it did.</summary>
    protected bool LockOnForFirstLevels(int mapID)
    {
        m_mapID = mapID;
        if (mapID > GameData.LEVEL_FORCE_AUTOCOUNT)
            return false;
        LockOn();
        return true;
    }

    /// <summary>The first levels are always played with auto-count, and the switch is locked on.</summary>
    protected void LockOn()
    {
        SetInteractable(false);
        SetAutoCountImage(true, skipAnim: true);
        saveData.autoCountEnabled = true;
        PlayMedal(AnimState_IdleAutocount);
    }

    protected void ShowSaved()
    {
        bool on = saveData.autoCountEnabled;
        SetAutoCountImage(on, skipAnim: true);
        PlayMedal(on ? AnimState_IdleAutocount : AnimState_IdleBrainiac);
    }

    protected void SetAutoCountImage(bool activate, bool skipAnim)
    {
        var look = m_spriteDatas[activate ? 0 : 1];
        m_panelImage.Sprite = look.groupSprite;
        image.Color = look.imageAutoCountColor;
        if (m_imagePlay != null)
            m_imagePlay.Color = look.buttonPlayColor;
        m_autoCountLocalize.Term = look.autoCountText;
        m_autoCountSlider.AnchoredPosition = new(look.sliderXPosition, m_autoCountSlider.AnchoredPosition.Y);
        if (skipAnim)
            return;
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(activate ? ESound.BUTTON_DOWN : ESound.NO_AUTOCOUNT_MEDAL);
        PlayMedal(activate ? AnimState_DeactivateBrainiac : AnimState_ActivateBrainiac);
    }

    void PlayMedal(string state)
    {
        if (m_medalAnimator != null)
            m_medalAnimator.Play(state);
    }
}
