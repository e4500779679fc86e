/*
 * A press flips the saved side of the running sum, redraws the toggle from the save data and then
 * posts an event with the new side for its listeners.
 */
namespace KALMO;

/// <summary>Moves the running sum to the other side of the screen; its picture is mirrored for the right.</summary>
public sealed class ButtonAutoCountTogglePosition : AButton
{
    public required Image m_imageToggle;

    float m_imageTogglescaleValue;
    SaveDataHandler? m_saveDataRef;

    SaveDataHandler saveData => m_saveDataRef ??= SaveDataHandler.GetInstance();

    public override void PressCommand()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
        saveData.ToggleAutoCountPosition();
        UpdateImage();
        EventManager.AddEvent(new EventAutoCount_SetPosition(saveData.autoCountLeft));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Read before UpdateImage first writes the scale, since a later read could pick up the
        // negative X of the mirrored picture.
        m_imageTogglescaleValue = m_imageToggle.transform.LocalScale.X;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateImage();
    }

    void UpdateImage()
    {
        float v = m_imageTogglescaleValue;
        // Y and Z take X's size too: with 0.8, left gives (0.8, 0.8, 0.8) and right (-0.8, 0.8,
        // 0.8).
        m_imageToggle.transform.LocalScale = new(saveData.autoCountLeft ? v : -v, v, v);
    }
}
