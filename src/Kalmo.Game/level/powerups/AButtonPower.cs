using System.Globalization;

namespace KALMO;

/// <summary>A power-up button of the level: it shows the stock, hides until its level is reached, and arms its power-up or opens the shop.</summary>
public abstract partial class AButtonPower : AButton
{
    public const string AnimParam_Activate = "Activate";

    /// <summary>A trigger for the spend's own flourish.</summary>
    public const string AnimParam_Used = "Used";

    /// <summary>Seconds from the lift on a target to the power-up's action, for every power-up.</summary>
    public const float UseDelay = 0.2f;

    protected HashSet<Type> m_ignoreSet = [];
    protected Ball? m_selectedBall;
    protected IWall? m_selectedWall;
    protected string m_description = "";
    public Sprite? m_spritePowerup { get; set; }
    public Sprite? m_spriteCooldown { get; set; }
    public Image? m_imageCooldown { get; set; }
    public SceneObject? m_groupCount { get; set; }

    /// <summary>The badge that offers more, shown in place of the count while the stock is empty.</summary>
    public SceneObject? m_groupEmpty { get; set; }

    /// <summary>What stands in the button's place while its power-up is still locked.</summary>
    public SceneObject? m_lockedLook { get; set; }
    public Label? m_textCount { get; set; }
    public bool m_willCooldown { get; set; }
    protected float m_cooldownTime;
    protected float m_currentTime;
    int m_powerupTotal;
    public bool isPowerActivated { get; private set; }
    Animator? m_animator;
    protected int m_unlockedMapID;
    public bool m_hasTutorial { get; protected set; }
    protected bool m_canButtonActivateAfterCoolDown = true;
    SaveDataHandler? m_saveDataRef;
    BallHandler? m_ballHandlerRef;
    EGameState m_gameState;

    // Set from the spend until the power-up acts, so that the disarm in between keeps the target.
    bool m_isUsePending;

    public EPowerup powerupType { get; private set; }

    /// <summary>The instruction shown while the button is armed; a term of the game's texts.</summary>
    public string description
    {
        get => m_description;
        init => m_description = value;
    }

    public int powerupTotal
    {
        get => m_powerupTotal;
        set
        {
            m_powerupTotal = value;
            if (m_textCount != null)
                m_textCount.Text = value.ToString(CultureInfo.InvariantCulture);
            ShowBadges();
            EnablePowerupButtonCooldown(value > 0);
        }
    }

    void ShowBadges()
    {
        if (m_groupCount != null)
            m_groupCount.SetActive(!m_hasTutorial && m_powerupTotal > 0);
        if (m_groupEmpty != null)
            m_groupEmpty.SetActive(!m_hasTutorial && m_powerupTotal <= 0);
    }

    public Animator? animator => m_animator != null ? m_animator : m_animator = Get<Animator>();

    public Ball? selectedBall => m_selectedBall;

    protected SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    protected BallHandler ballHandlerRef => m_ballHandlerRef != null ? m_ballHandlerRef : m_ballHandlerRef = BallHandler.GetInstance();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_willCooldown)
            m_cooldownTime = m_currentTime = GameData.POWERUP_COOLDOWNTIME;
        powerupType = PowerupUtil.GetPowerupType(GetType());
        powerupTotal = ReadStock();
        m_unlockedMapID = GameData.POWERUP_GETMAPIDTOUNLOCKED(powerupType);
        InitIgnoreSet();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventPowerup_UpdateState>(OnPowerupStateUpdate);
        EventManager.AddListener<EventPowerup_NotifyUsedPowerup>(OnPowerupUsed);
        EventManager.AddListener<EventPowerup_UpdateLockState>(OnUpdateLockState);
        EventManager.AddListener<EventSaveData_NotifyUpdate>(OnSaveDataUpdate);
        EventManager.AddListener<EventGameState_Update>(OnGameStateUpdate);
    }

    protected override void OnStart() => LockPowerup();

    protected override void OnDisable()
    {
        base.OnDisable();
        // A spend whose action was cut short by the hide must not keep later disarms from clearing their marks.
        m_isUsePending = false;
        EventManager.RemoveListener<EventPowerup_UpdateState>(OnPowerupStateUpdate);
        EventManager.RemoveListener<EventPowerup_NotifyUsedPowerup>(OnPowerupUsed);
        EventManager.RemoveListener<EventPowerup_UpdateLockState>(OnUpdateLockState);
        EventManager.RemoveListener<EventSaveData_NotifyUpdate>(OnSaveDataUpdate);
        EventManager.RemoveListener<EventGameState_Update>(OnGameStateUpdate);
    }

    public override void OnActivateButton(EventButtonActivate evt)
    {
        base.OnActivateButton(evt);
        m_canButtonActivateAfterCoolDown = evt.isActivate;
    }

    public override void PressCommand()
    {
        PlayButtonSound();
        if (powerupTotal > 0 || m_hasTutorial)
        {
            TogglePowerUp();
            return;
        }
        DisarmForShop();
    }

    /// <summary>Opens the shop on this power-up; another armed power-up is disarmed first, so none stays armed behind the shop.</summary>
    protected void DisarmForShop()
    {
        if (PowerupHandler.TryGetInstance(out var handler) && handler.currentActivePowerup != null && handler.currentActivePowerup != this)
            EventManager.AddEvent(new EventPowerup_OnSetActivate(null, false));
        ActivateButton(false, true);
        OpenShop();
    }

    protected static void PlayButtonSound() => ClickSound.Play();

    /// <summary>Arms the button, or disarms it when it is armed; an empty stock during play does nothing.</summary>
    public virtual void TogglePowerUp()
    {
        var gameState = AGameHandler.TryGetInstance(out var game) ? game.currentGameState : m_gameState;
        if (powerupTotal == 0 && gameState == EGameState.RUN)
            return;
        if (animator != null && !animator.enabled)
            animator.enabled = true;
        EventManager.AddEvent(new EventPowerup_OnSetActivate(isPowerActivated ? null : this, false));
    }

    /// <summary>Arms (the balls freeze, linking stops, the aiming routine runs) or disarms; a disarm for the shop leaves touch as it is.</summary>
    public void ActivateButton(bool activate, bool shopActivate)
    {
        var wasActivated = isPowerActivated;
        isPowerActivated = activate;
        if (!activate && wasActivated && !m_isUsePending)
            CancelSelection();
        EventManager.AddEvent(new EventBallShake(activate, powerupType));
        EventManager.AddEvent(new EventPowerupDisplayText(activate, m_description));
        EventManager.AddEvent(new EventPowerup_UpdateState(
            activate ? EventPowerup_UpdateState.EPowerupState.ACTIVATING : EventPowerup_UpdateState.EPowerupState.NONE, powerupType));
        if (activate)
        {
            EventManager.AddEvent(new EventTouch_EnableTouch(false));
            StartRoutine(ActivatePowerCO());
        }
        else if (!shopActivate)
        {
            StartRoutine(WaitTouchUp());
        }
        EventManager.AddEvent(new EventBall_StopMoving(activate));
        if (animator != null)
            animator.SetBool(AnimParam_Activate, activate);
    }

    /// <summary>Undoes the marks of a target that was picked but not used, as when a second finger disarms the button.</summary>
    protected virtual void CancelSelection()
    {
        if (m_selectedBall != null)
        {
            m_selectedBall.SetIsDashed(false);
            m_selectedBall.SetToFront(false);
        }
        m_selectedBall = null;
        m_selectedWall = null;
    }

    public virtual void InitIgnoreSet() => m_ignoreSet = [];

    public void AddIgnoreType<T>() => m_ignoreSet.Add(typeof(T));

    public bool IsTargetValid(Type type) => !m_ignoreSet.Contains(type);

    public abstract void UsePower();

    /// <summary>The routine that runs every frame while the button is armed, and picks the target.</summary>
    public abstract IEnumerator ActivatePowerCO();

    void OpenShop()
    {
        if (!MenuHandler.TryGetInstance(out _))
            return;
        ShopMenu.Show();
        if (ShopMenu.IsOpen)
            ShopMenu.GetInstance().SwitchToItemCategory((int)ShopUtil.GetPowerupProductType(powerupType));
    }

    // A power-up without a stock entry reads -1, which the player must never see.
    int ReadStock() => Math.Max(0, saveDataRef.GetPowerupCount(powerupType));

    void OnGameStateUpdate(EventGameState_Update evt)
    {
        m_gameState = evt.gameState;
        if (evt.gameState == EGameState.ENDED)
            button.interactable = false;
        else if (evt.gameState != EGameState.PRESET_TUTORIAL)
            button.interactable = true;
    }

    void OnPowerupUsed(EventPowerup_NotifyUsedPowerup evt) => button.interactable = false;

    void OnUpdateLockState(EventPowerup_UpdateLockState evt)
    {
        LockPowerup();
        button.interactable = true;
    }

    void OnSaveDataUpdate(EventSaveData_NotifyUpdate evt)
    {
        powerupTotal = ReadStock();
        EnablePowerupButtonCooldown(powerupTotal > 0);
    }
}
