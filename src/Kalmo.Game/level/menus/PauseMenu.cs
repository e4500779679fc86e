namespace KALMO;

/// <summary>The popup that pauses the level, with its ways to restart it or leave it.</summary>
public sealed class PauseMenu : AInGameMenu<PauseMenu>
{
    /// <summary>A restart or a quit goes ahead once the menu has left the stack.</summary>
    protected override void EvaluateCloseMenu()
    {
        if (m_closeMenuState != EInGameCloseMenuState.NONE)
            m_closeMenuCallback?.Invoke();
        (m_closeMenuState, m_closeMenuCallback) = (EInGameCloseMenuState.NONE, null);
    }
}
