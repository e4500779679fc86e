namespace KALMO;

/// <summary>Says that the free energy of this cycle is used up, and counts down to the next cycle.</summary>
public sealed class FreeEnergyNotAvailableMenu : APopupMenu<FreeEnergyNotAvailableMenu>
{
    FreeEnergyHandler? m_freeEnergyHandlerRef;
    (int, int, int)? m_shownTime;

    public required LocalizedText m_paramManager { get; init; }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_freeEnergyHandlerRef != null || FreeEnergyHandler.TryGetInstance(out m_freeEnergyHandlerRef))
            CountdownText.Set(m_paramManager, m_freeEnergyHandlerRef.countDownTimer, ref m_shownTime);
    }
}
