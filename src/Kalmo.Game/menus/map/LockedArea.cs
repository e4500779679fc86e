using System.Globalization;

namespace KALMO;

/// <summary>
/// The cloud over the first island that the player may not enter yet, with its star counter. The scroll scrubs the
/// cloud's drift; when the island opens, the counter counts the last level's stars up and the cloud parts.
/// </summary>
public sealed partial class LockedArea : Component
{
    public const string Anim_Cloud_Lock = "Anim_Cloud_Lock";
    public const string Anim_Cloud_Unlock = "Anim_Cloud_Unlock";
    public const string Anim_StarCountPlay = "Anim_StarCountPlay";
    public const string AnimParam_Finish = "finish";

    // Before the count-up, so that the player sees the old count first, in seconds.
    const float CountUpDelay = 0.5f;

    public string m_animCloudLock { get; init; } = Anim_Cloud_Lock;
    public string m_animCloudUnlock { get; init; } = Anim_Cloud_Unlock;
    public string m_animTextPlay { get; init; } = Anim_StarCountPlay;
    public string m_animParamTextFinish { get; init; } = AnimParam_Finish;
    public required Animator m_cloudAnimator { get; init; }
    public required Animator m_textAnimator { get; init; }
    public required Label m_starCountText { get; init; }
    public required Label m_starCountTotal { get; init; }

    bool m_finishStarAnim;
    int m_totalStarCount;
    public float m_clampedValue { get; private set; }
    int m_shownStarCount = -1, m_shownTotal = -1;
    SaveDataHandler? m_saveDataRef;

    public bool islandUnlockPlaying { get; private set; }

    SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    /// <summary>Shows the stars so far and the stars needed. The map calls it every frame in the lock zone, so the texts are only built when a count changes.</summary>
    public void Init(int starCount, int totalStarCount)
    {
        m_totalStarCount = totalStarCount;
        starCount = Math.Max(0, starCount);
        if (starCount != m_shownStarCount)
            m_starCountText.Text = (m_shownStarCount = starCount).ToString(CultureInfo.InvariantCulture);
        if (totalStarCount != m_shownTotal)
            m_starCountTotal.Text = (m_shownTotal = totalStarCount).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Holds the cloud at the point of its drift that matches the scroll between the two heights.</summary>
    public void PlayLockedAreaAnim(float minClampValue, float maxClampValue, float scrollPositionY)
    {
        m_clampedValue = Maths.Clamp01(Maths.InverseLerp(minClampValue, maxClampValue, scrollPositionY));
        m_cloudAnimator.Play(m_animCloudLock, m_clampedValue);
        if (m_cloudAnimator.Speed != 0f)
            m_cloudAnimator.Speed = 0f;
    }

    /// <summary>Parts the cloud once the counter has finished counting up.</summary>
    public void PlayUnlockedAreaAnim() => StartRoutine(UnlockWhenCounted());

    IEnumerator UnlockWhenCounted()
    {
        yield return Wait.Until(() => m_finishStarAnim);
        m_cloudAnimator.Speed = 1f;
        m_cloudAnimator.Play(m_animCloudUnlock, 0f);
    }

    /// <summary>Drifts the cloud out with the map, from where the scroll left it, or back in from its start.</summary>
    public IEnumerator PlaySlideAnim(bool slideOut)
    {
        var time = 0f;
        if (slideOut)
            time = m_clampedValue;
        else
            m_clampedValue = 0f;
        while (time >= 0f && m_cloudAnimator.gameObject.IsActive && m_cloudAnimator.enabled)
        {
            time += slideOut ? -Clock.DeltaTime : Clock.DeltaTime;
            m_cloudAnimator.Play(m_animCloudLock, time);
            m_cloudAnimator.Speed = 0f;
            yield return null;
        }
    }

    /// <summary>Counts the stars of the level just won up from the count before it, one bump at a time.</summary>
    public IEnumerator SetStarCountAnimationCO()
    {
        m_finishStarAnim = false;
        m_starCountTotal.Text = (m_shownTotal = m_totalStarCount).ToString(CultureInfo.InvariantCulture);
        yield return Wait.Seconds(CountUpDelay);
        var desired = saveDataRef.totalStarCount;
        var current = desired - GetPreviousUnlockStar();
        while (current != desired)
        {
            current++;
            m_textAnimator.SetBool(m_animParamTextFinish, false);
            m_textAnimator.Play(m_animTextPlay, 0f);
            m_starCountText.Text = (m_shownStarCount = current).ToString(CultureInfo.InvariantCulture);
            yield return Wait.Until(() => m_textAnimator.GetBool(m_animParamTextFinish));
        }
        m_finishStarAnim = true;
    }

    public void SetIslandUnlockPlaying(bool play) => islandUnlockPlaying = play;

    /// <summary>The stars of the last saved result, which the counter counts up.</summary>
    public int GetPreviousUnlockStar() =>
        saveDataRef.resultList is [.., var last] && last.starResult is EStarResult.STAR_ONE or EStarResult.STAR_TWO or EStarResult.STAR_THREE
            ? (int)last.starResult
            : 0;

    /// <summary>Puts the lock at a local height, keeping its world x, with the cloud closed at the start of its opening.</summary>
    public void SetYPos(float yPos)
    {
        var position = transform.LocalPosition;
        transform.LocalPosition = position with { Y = yPos };
        m_cloudAnimator.Play(m_animCloudUnlock, 0f);
        m_cloudAnimator.Speed = 0f;
    }
}
