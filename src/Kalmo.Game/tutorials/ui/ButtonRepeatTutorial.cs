/*
 * Each press flips a flag and picks the button's picture from its new value; enabling the button
 * sets the flag back to false, so a choice must be read before the button is next enabled.
 */
namespace KALMO;

/// <summary>A toggle that says whether a tutorial should be played again; the choice stays in the button.</summary>
public sealed class ButtonRepeatTutorial : AButton
{
    public Sprite? m_repeatTutorialActivated { get; init; }

    public Sprite? m_repeatTutorialDeactivated { get; init; }

    public bool canRepeatTutorial { get; private set; }

    public override void PressCommand()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
        canRepeatTutorial = !canRepeatTutorial;
        SetRepeatTutorialImage(canRepeatTutorial);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        canRepeatTutorial = false;
        SetRepeatTutorialImage(false);
    }

    void SetRepeatTutorialImage(bool activate)
    {
        // A state without a sprite leaves the previous picture showing, though the flag has
        // already changed.
        if ((activate ? m_repeatTutorialActivated : m_repeatTutorialDeactivated) is { } picture)
            image.Sprite = picture;
    }
}
