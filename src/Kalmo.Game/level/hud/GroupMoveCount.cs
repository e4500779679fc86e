/*
 * Shows the count that EventMoveCountNotifyUI brings and, while few moves are left, replays one
 * particle effect from a per-frame routine. The effect is built at the first burst and reused
 * after that. A pause or a power-up's text stops both routine and effect, and the end of either
 * starts the routine again if the count is still low. The routine's handle doubles as the flag
 * that the alert runs, so StartAlert does nothing until it is cleared.
 */
using System.Globalization;

namespace KALMO;

/// <summary>The moves left; an effect bursts at every change and pulses while only a few are left.</summary>
public sealed class GroupMoveCount : ARectTransform
{
    /// <summary>The warning pulses from this many moves down to one.</summary>
    public const int _MOVE_COUNT_ALERT = 5;

    const int PARTICLE_SORTING_ORDER = 16;

    public required Label m_textMoveCount;
    public ITemplate<CParticle>? m_particlePrefab;

    int m_moveCount;
    CParticle? m_particle;
    Routine? m_countAlert_co;

    public int moveCount => m_moveCount;

    public CParticle? particle => m_particle;

    protected override void OnEnable()
    {
        EventManager.AddListener<EventMoveCountNotifyUI>(OnMoveCountNotifyUI);
        EventManager.AddListener<EventGamePause>(OnGamePause);
        EventManager.AddListener<EventPowerupDisplayText>(OnPowerupDisplayText);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventMoveCountNotifyUI>(OnMoveCountNotifyUI);
        EventManager.RemoveListener<EventGamePause>(OnGamePause);
        EventManager.RemoveListener<EventPowerupDisplayText>(OnPowerupDisplayText);
    }

    void OnMoveCountNotifyUI(EventMoveCountNotifyUI evt)
    {
        m_moveCount = evt.moveCount;
        m_textMoveCount.Text = m_moveCount.ToString(CultureInfo.InvariantCulture);
        if (evt.restartCO)
            m_countAlert_co = null;
        // The burst comes before the alert because CountAlert ends at once when no particle has
        // been built.
        if (evt.spawnParticle)
            SpawnParticle();
        if (IsFew)
            StartAlert();
    }

    void OnGamePause(EventGamePause evt)
    {
        if (evt.IsPaused)
            StopAlert();
        else if (IsFew)
            StartAlert();
    }

    void OnPowerupDisplayText(EventPowerupDisplayText evt)
    {
        if (!IsFew)
            return;
        if (evt.display)
        {
            StopAlert();
            return;
        }
        SpawnParticle();
        StartAlert();
    }

    /// <summary>
    /// 5 down to 1 count as few; 6 and 0 do not, so the alert's loop ends by itself when the last
    /// move is spent.
    /// </summary>
    bool IsFew => m_moveCount is > 0 and <= _MOVE_COUNT_ALERT;

    void SpawnParticle()
    {
        if (m_particle == null)
        {
            if (m_particlePrefab is null)
                return;
            m_particle = m_particlePrefab.Instantiate(transform);
            m_particle.SetSortingOrder(PARTICLE_SORTING_ORDER);
            m_particle.transform.Position = m_textMoveCount.transform.Position;
            m_particle.SetAutoDarkenColor(m_textMoveCount.Color);
            // A looping effect would not come to a stop by itself, and CountAlert waits for
            // isStopped before it plays the next pulse.
            m_particle.loop = false;
        }
        // Set at each burst, not just at creation, so the reused effect follows the label's
        // present colour.
        m_particle.SetColor(m_textMoveCount.Color);
        m_particle.Play();
    }

    void StartAlert()
    {
        if (m_countAlert_co == null)
            m_countAlert_co = StartRoutine(CountAlert());
    }

    void StopAlert()
    {
        if (m_countAlert_co != null)
        {
            StopRoutine(m_countAlert_co);
            m_countAlert_co = null;
        }
        if (m_particle != null)
            m_particle.Stop();
    }

    // The handle is kept when the routine ends by itself; a pause or a restart of the counter clears it.
    IEnumerator CountAlert()
    {
        if (m_particle == null)
            yield break;
        while (IsFew)
        {
            // Polled every frame, but played only after the last pulse has run out, so a pulse is
            // not cut short by the next.
            if (m_particle.isStopped)
                m_particle.Play();
            yield return null;
        }
    }
}
