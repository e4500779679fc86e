namespace KALMO;

/// <summary>The objectives menu's twin for a level that starts in a tutorial; its closing hands the level to the tutorial.</summary>
public sealed class ClassicInGameInfoMenu : AObjectivesMenu<ClassicInGameInfoMenu>
{
    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        var game = AGameHandler.GetInstance();
        game.UpdateGameState(EGameState.TUTORIAL, true);
        if (game is ClassicGameHandler classic)
            classic.hasAutoCount = m_saveDataRef.autoCountEnabled;
        Audio.SetParameter("ingame_mode", 1f);
        PlayLevelMusic();
        EventManager.AddEvent(new EventGameLastDigit_AnimationState(EventGameLastDigit_AnimationState.ELastDigitAnimationState.ENDED));
    }
}
