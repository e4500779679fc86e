using System.Numerics;

namespace KALMO;

/// <summary>The end credits at the top of the map, the trip home after them, and the map that loops from then on.</summary>
public sealed partial class ClassicLevelSelectionMenuGO
{
    /// <summary>The top limit while the mascot travels to the credits for the first time: the credits fill the view there.</summary>
    public const float CreditsTopLimit = -383f;

    // The trip home stops once the content is this close to the start of the map.
    const float HomeStopReach = 0.5f;

    // The trip home after the credits runs.
    bool m_isTravellingHome;

    /// <summary>Opens the way to the credits once every playable level has a result; it never closes again.</summary>
    public void CheckEnableCredits()
    {
        var records = GetMapDataCount();
        if (records > 0 && saveDataRef.classicResultDataList.Count >= records - 1)
            creditsAppear = true;
    }

    /// <summary>The questions are answered: the map travels home on its own and loops from now on.</summary>
    public void OnFinishCreditsQuestions(EventCredits_FinishQuestion evt)
    {
        StartRoutine(PostCreditsTransition());
        ShowPanels(true, false);
        isInteractable = true;
        isLoopLevelEnabled = true;
    }

    /// <summary>
    /// Carries the map up past the top, round to its start, and stops there. A frame that steps over the stop window
    /// (the content crossing 0 from above without a wrap) stops too, on 0.
    /// </summary>
    public IEnumerator PostCreditsTransition()
    {
        m_isTravellingHome = true;
        m_dragSpeed = 0f;
        var previous = float.NaN;
        while (m_scrollContent != null)
        {
            var content = m_scrollContent.transform;
            var height = content.Position.Y;
            var crossed = previous > HomeStopReach && height < -HomeStopReach;
            if (MathF.Abs(height) <= HomeStopReach || crossed)
            {
                if (crossed)
                    content.Position = content.Position with { Y = 0f };
                break;
            }
            previous = height;
            m_acceleration.Y += Clock.DeltaTime * IslandScrollPull;
            yield return Wait.EndOfFrame;
        }
        m_acceleration = Vector3.Zero;
        m_dragSpeed = 0.95f;
        m_isTravellingHome = false;
        isLastPlayableLevel = true;
        ResetNukAfterCredits();
    }

    /// <summary>The mascot teleports in on level 1, which becomes the level to play.</summary>
    public void ResetNukAfterCredits()
    {
        saveDataRef.SetMapToPlay(1);
        m_characterMapID = saveDataRef.mapID;
        SetCharacterPosition(1, true);
        if (m_mainCharacter != null)
        {
            m_mainCharacter.SetTeleportInParam(true);
            m_mainCharacter.PlayTeleportInAnimation();
        }
        if (m_characterGO != null)
            m_characterGO.transform.LocalScale = MainCharacter.characterOriginalSize;
    }
}
