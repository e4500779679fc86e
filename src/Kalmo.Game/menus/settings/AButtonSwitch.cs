namespace KALMO;

/// <summary>A button that flips one saved setting and shows the setting by its icon and its switch.</summary>
public abstract class AButtonSwitch : AButton
{
    /// <summary>The icon that takes the on or off sprite; the button's own face when none is given.</summary>
    public Image? m_icon { get; init; }

    public SwitchLook? m_switch { get; init; }

    protected abstract Sprite? activatedSprite { get; }
    protected abstract Sprite? deactivatedSprite { get; }

    /// <summary>The setting as it is saved now.</summary>
    protected abstract bool savedState { get; }

    public void ShowState(bool isOn)
    {
        var sprite = isOn ? activatedSprite : deactivatedSprite;
        if (sprite != null)
            (m_icon != null ? m_icon : image).Sprite = sprite;
        if (m_switch != null)
            m_switch.IsOn = isOn;
    }

    /// <summary>The click comes first, so that switching the sound off still sounds.</summary>
    protected static void Click() => FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);

    protected override void OnStart()
    {
        base.OnStart();
        ShowState(savedState);
    }
}
