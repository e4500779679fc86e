/*
 * Keeps a map button's chest animation and progress label in step with the star ladder. Enabling
 * and the two save events run FindCurrentRung, which caches the star total and the rung's target.
 * OnFrame then compares those cached values with what is displayed and writes only the
 * differences.
 */
using System.Globalization;

namespace KALMO;

/// <summary>The map's star chest: it opens the star rewards, and its "canClaim" is on while the next rung is reached.</summary>
public sealed class ButtonStarReward : AButton
{
    public const string AnimParam_CanClaim = "canClaim";

    public required SO_StarReward so_starReward { get; init; }
    public required Animator m_chestBoxAnimator { get; init; }
    public Label? m_textProgress { get; init; }

    SaveDataHandler? m_saveDataRef;
    int m_totalStarCount;
    int m_targetStarCount;
    bool m_hasRung;
    bool m_canClaim;
    (int total, int target, bool hasRung)? m_shown;

    /// <summary>
    /// Worked out in OnFrame, so it trails a save event until the next frame runs.
    /// </summary>
    public bool canClaim => m_canClaim;

    SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    public override void PressCommand() => StarRewardMenu.Show();

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventSaveData_NotifyUpdate>(OnNotifyUpdate);
        EventManager.AddListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        // Events raised while the button was disabled were not heard, so the cache is refreshed
        // here.
        FindCurrentRung();
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventSaveData_NotifyUpdate>(OnNotifyUpdate);
        EventManager.RemoveListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        base.OnDisable();
    }

    // The rung changes only with the save, or with the cloud copy that the sync merges into it, so the frame only compares.
    protected override void OnFrame()
    {
        base.OnFrame();
        // With a target of 40, 39 stars give false and 40 give true. m_hasRung must be tested too,
        // because the target keeps its old value once every rung is claimed.
        m_canClaim = m_hasRung && m_totalStarCount >= m_targetStarCount;
        if (m_chestBoxAnimator.GetBool(AnimParam_CanClaim) != m_canClaim)
            m_chestBoxAnimator.SetBool(AnimParam_CanClaim, m_canClaim);
        // m_shown starts null, which equals no tuple, so the first frame always draws.
        if (m_shown != (m_totalStarCount, m_targetStarCount, m_hasRung))
            ShowProgress();
    }

    void OnNotifyUpdate(EventSaveData_NotifyUpdate evt) => FindCurrentRung();

    void OnFinishedSyncData(EventSaveData_FinishedSyncData evt) => FindCurrentRung();

    void FindCurrentRung()
    {
        m_totalStarCount = SO_StarReward.StarTotal(saveDataRef);
        m_hasRung = so_starReward.TryGetCurrentRung(saveDataRef, out var index);
        if (m_hasRung)
            m_targetStarCount = so_starReward.starRewardDatas[index].targetStarCount;
    }

    void ShowProgress()
    {
        // Recorded before the label check, so a chest without a label doesn't return here every
        // frame.
        m_shown = (m_totalStarCount, m_targetStarCount, m_hasRung);
        if (m_textProgress == null)
            return;
        // With a target of 40, 45 stars read "40/40"; with no rung left, the bare total is
        // written.
        m_textProgress.Text = m_hasRung
            ? SO_StarReward.ProgressText(m_totalStarCount, m_targetStarCount)
            : m_totalStarCount.ToString(CultureInfo.InvariantCulture);
    }
}
