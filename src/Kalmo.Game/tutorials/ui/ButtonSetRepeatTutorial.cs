namespace KALMO;

/// <summary>An answer to the repeat question: it closes the question and stores its own answer.</summary>
public sealed class ButtonSetRepeatTutorial : ButtonCloseTopMenu
{
    public bool m_canRepeatTutorial { get; init; } = true;

    public override void PressCommand()
    {
        base.PressCommand();
        SaveDataHandler.GetInstance().canRepeatTutorial = m_canRepeatTutorial;
    }
}
