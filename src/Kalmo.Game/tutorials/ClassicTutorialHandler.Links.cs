namespace KALMO;

public sealed partial class ClassicTutorialHandler
{
    // The level handler ignores links while a tutorial runs, so this is the only judge then.
    void OnMatchLinkable(EventTouch_MatchLinkable evt)
    {
        if (m_currentGameState is not (EGameState.PRESET_TUTORIAL or EGameState.TUTORIAL))
            return;
        var count = evt.linkedList.Count;
        var points = MissionUtils.GetBallLinkedPoints(evt.linkedList);
        // A tutorial that asks for a set count ignores every other link, without a word.
        if (m_collectBallTotal != 0 && count != m_collectBallTotal)
            return;
        if (count < 2 || !MissionUtils.IsLastDigitMatch(points, m_lastDigit))
        {
            TriggerImageTutorialBubble(points, false);
            return;
        }
        classicGameRef.SuccessMatchLinkableCallback(points, evt.linkedList);
        TriggerImageTutorialBubble(points, true);
    }

    void TriggerImageTutorialBubble(int linkedPoints, bool success)
    {
        if (m_currentGameState == EGameState.PRESET_TUTORIAL)
            return;
        EventManager.AddEvent(new EventGameLastDigit_HintIndicate(m_mapID, linkedPoints, m_lastDigit, success));
    }
}
