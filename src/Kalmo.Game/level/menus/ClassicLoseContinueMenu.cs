namespace KALMO;

/// <summary>Offers five more moves for coins once per attempt; declining it, in any way, leaves the level.</summary>
public sealed class ClassicLoseContinueMenu : AInGameMenu<ClassicLoseContinueMenu>
{
    public const int CONTINUE_MOVES = 5;

    public Button? m_buttonContinueYes { get; init; }
    public Button? m_buttonContinueNo { get; init; }

    /// <summary>Yes bought the continue; a later No is then ignored.</summary>
    public bool m_isUsedContinue { get; private set; }

    SaveDataHandler m_saveDataRef => field ??= SaveDataHandler.GetInstance();

    public void PayToContinue()
    {
        PlayButtonDown();
        if (m_isClosing || m_isUsedContinue)
            return;
        // Too few coins: nothing is spent, and the offer stays under the notice.
        if (!m_saveDataRef.UseCoin(GameData.COST_CLASSICLOSECONTINUE))
        {
            InsufficientCoinMenu.Show();
            return;
        }
        m_saveDataRef.Save();
        m_isUsedContinue = true;
        Hide();
    }

    public void NoContinue()
    {
        PlayButtonDown();
        if (m_isUsedContinue || m_isClosing)
            return;
        m_saveDataRef.Save();
        Hide();
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        m_isUsedContinue = false;
        m_closeMenuState = EInGameCloseMenuState.NONE;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_buttonContinueYes != null)
            m_buttonContinueYes.Clicked += PayToContinue;
        if (m_buttonContinueNo != null)
            m_buttonContinueNo.Clicked += NoContinue;
    }

    protected override void EvaluateCloseMenu()
    {
        if (m_closeMenuState != EInGameCloseMenuState.NONE)
        {
            RunAskedAction();
            return;
        }
        if (m_isUsedContinue)
            ClassicPlayOnMenu.Show();
        else
            AGameHandler.GetInstance().RunNukTransition();
    }

    static void PlayButtonDown()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
    }
}
