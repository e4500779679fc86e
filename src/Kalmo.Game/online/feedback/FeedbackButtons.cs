namespace KALMO;

/// <summary>Takes the feedback picture from a file.</summary>
public sealed class ButtonUpload : AButton
{
    public override void PressCommand()
    {
        FeedbackSounds.Click();
        EventManager.AddEvent(new Event_AttachmentOptionButton(EAttachmentOption.UPLOAD));
    }
}

/// <summary>Takes the feedback picture from the screen.</summary>
public sealed class ButtonScreenshot : AButton
{
    public override void PressCommand()
    {
        FeedbackSounds.Click();
        EventManager.AddEvent(new Event_AttachmentOptionButton(EAttachmentOption.SCREENSHOT));
    }
}

/// <summary>The form's camera button; the form itself takes the capture.</summary>
public sealed class ButtonCamera : AButton
{
    public override void PressCommand() => FeedbackSounds.Click();
}

/// <summary>Opens the feedback form on its own report type.</summary>
public sealed class ButtonFeedback : AButton
{
    public EReportOption m_reportOption;

    public override void PressCommand()
    {
        FeedbackSounds.Click();
        FeedbackMenu.Show();
        if (FeedbackMenu.IsOpen)
            FeedbackMenu.GetInstance().Init(m_reportOption);
    }
}

/// <summary>The rate-us popup's way to the form; the popup adds what its press does.</summary>
public sealed class ButtonSendFeedbackForm : AButton
{
    public override void PressCommand() { }
}

static class FeedbackSounds
{
    public static void Click()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
    }
}
