namespace KALMO;

public abstract partial class AButtonPower
{
    /// <summary>Spends one of the stock (none in a tutorial), disarms at once and acts after the delay, in game time.</summary>
    public void UsePowerWithCoolDown(float delayUsePower)
    {
        if (!m_hasTutorial)
            EventManager.AddEvent(new EventHintPossibleLinkCheck_Enable(false));
        m_isUsePending = true;
        if (animator != null)
            animator.SetTrigger(AnimParam_Used);
        StartRoutine(UseAfter(delayUsePower));
        if (!m_hasTutorial)
        {
            if (FirebaseAnalyticHandler.TryGetInstance(out var analytics))
                analytics.UpdateUsedPowerupDict(powerupType);
            AchievementUtil.UpdateUsedPowerupCount(powerupType);
            ReduceUseCount(1);
        }
        saveDataRef.UpdatePowerupCount(powerupType, powerupTotal);
        saveDataRef.Save();
        EventManager.AddEvent(new EventPowerup_NotifyUsedPowerup());
        EventManager.AddEvent(new EventPowerup_OnSetActivate(null, true));
    }

    IEnumerator UseAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        m_isUsePending = false;
        UsePower();
    }

    public void ReduceUseCount(int value)
    {
        powerupTotal = Math.Max(0, powerupTotal - value);
        saveDataRef.Save();
    }

    public void NotifyPowerupEnded()
    {
        if (!m_hasTutorial)
            EventManager.AddEvent(new EventHintPossibleLinkCheck_Enable(true));
        EventManager.AddEvent(new EventPowerup_UpdateState(EventPowerup_UpdateState.EPowerupState.ENDED, powerupType));
    }

    /// <summary>Frees the balls and reports the end once the board has settled.</summary>
    public IEnumerator WaitBallStopThenNotifyPowerupEnded()
    {
        EventManager.AddEvent(new EventBall_StopMoving(false));
        yield return ballHandlerRef.WaitForBallsStopMoving(GameData.BALL_STOP_VALUE_THRESHOLD);
        NotifyPowerupEnded();
    }

    /// <summary>Gives linking back once the finger that used or cancelled the power-up has lifted; no finger at all counts as lifted.</summary>
    public IEnumerator WaitTouchUp()
    {
        yield return Wait.Until(IsTouchUp);
        EventManager.AddEvent(new EventTouch_EnableTouch(true));
    }

    public virtual void OnPowerupStateUpdate(EventPowerup_UpdateState evt)
    {
        if (evt.powerupState != EventPowerup_UpdateState.EPowerupState.ENDED)
            return;
        if (evt.powerupType == powerupType)
            StartRoutine(Cooldown());
        else if (m_canButtonActivateAfterCoolDown)
            button.interactable = true;
    }

    /// <summary>Sweeps the overlay off the face; the button is back once it has gone, unless a tutorial or a switched-off row holds it.</summary>
    public IEnumerator Cooldown()
    {
        EnablePowerupButtonCooldown(false);
        button.interactable = false;
        if (powerupTotal > 0 && m_willCooldown)
        {
            while (m_currentTime > 0f)
            {
                m_currentTime -= Clock.DeltaTime / m_cooldownTime;
                if (m_imageCooldown != null)
                    m_imageCooldown.FillAmount = m_currentTime;
                yield return null;
            }
        }
        else if (powerupTotal > 0 && m_imageCooldown != null)
        {
            m_imageCooldown.gameObject.SetActive(false);
        }
        if (!m_hasTutorial && m_canButtonActivateAfterCoolDown)
        {
            button.interactable = true;
            EnablePowerupButtonCooldown(true);
        }
        if (m_willCooldown)
            m_currentTime = m_cooldownTime;
    }

    /// <summary>The overlay: gone while there is stock, over the face when told so outside a tutorial.</summary>
    public void EnablePowerupButtonCooldown(bool isEnable)
    {
        if (m_imageCooldown == null)
            return;
        if (isEnable)
        {
            if (powerupTotal > 0)
                m_imageCooldown.gameObject.SetActive(false);
            return;
        }
        m_imageCooldown.gameObject.SetActive(!m_hasTutorial);
        m_imageCooldown.FillAmount = 1f;
    }

    /// <summary>Hides the button below its level unless it was unlocked before; once reached it stays unlocked.</summary>
    public void LockPowerup()
    {
        var mapID = AGameHandler.TryGetInstance(out var game) ? game.mapID : 0;
        if (mapID < m_unlockedMapID && !saveDataRef.IsPowerupUnlocked(powerupType))
        {
            ShowButton(false, isLocked: true);
            return;
        }
        saveDataRef.UnlockPowerup(powerupType);
        saveDataRef.Save();
        EnablePowerupButtonCooldown(powerupTotal > 0 && !m_hasTutorial);
        ShowButton(true);
    }

    /// <summary>Shows or hides the button; a locked one leaves its locked look in its place.</summary>
    public void ShowButton(bool show, bool isLocked = false)
    {
        gameObject.SetActive(show);
        if (m_lockedLook != null)
            m_lockedLook.SetActive(!show && isLocked);
    }

    /// <summary>A taught button sits above the tutorial's veil, without badge or overlay, and costs nothing.</summary>
    public void SetHasTutorial(bool hasTutorial)
    {
        canvas.OverrideSorting = hasTutorial;
        canvas.SortingOrder = hasTutorial ? CommonData.ORDER_ID_TUTORIAL : CommonData.ORDER_ID_UI;
        m_hasTutorial = hasTutorial;
        ShowBadges();
        if (!hasTutorial)
        {
            EnablePowerupButtonCooldown(powerupTotal > 0);
            return;
        }
        image.Sprite = m_spritePowerup;
        if (m_imageCooldown != null)
            m_imageCooldown.gameObject.SetActive(false);
    }
}
