namespace KALMO;

/// <summary>
/// The map's free-coin button: shown while a claim is there at the start of the map, gone as soon as it is used, and
/// back only at a later start. The start may come before the save data is read, so it looks again after the sync.
/// </summary>
public sealed class ButtonFreeCoinMenu : AButton
{
    FreeCoinHandler? m_freeCoinHandlerRef;

    bool canClaim
    {
        get
        {
            if (m_freeCoinHandlerRef == null && FreeCoinHandler.TryGetInstance(out var found))
                m_freeCoinHandlerRef = found;
            return m_freeCoinHandlerRef != null && m_freeCoinHandlerRef.canClaimFreeCoin;
        }
    }

    public void ActivateUI() => gameObject.SetActive(canClaim);

    public override void PressCommand()
    {
        if (!ClassicLevelSelectionMenuGO.TryGetInstance(out var map) || !map.isInteractable)
            return;
        ClickSound.Play();
        if (canClaim)
            FreeCoinMenu.Show();
        else
            FreeCoinNotAvailableMenu.Show();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (FreeCoinHandler.TryGetInstance(out var freeCoin))
            m_freeCoinHandlerRef = freeCoin;
        EventManager.AddListener<EventSaveData_NotifyUpdate>(OnSave_NotifyUpdate);
        EventManager.AddListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ActivateUI();
    }

    protected override void OnDestroy()
    {
        EventManager.RemoveListener<EventSaveData_NotifyUpdate>(OnSave_NotifyUpdate);
        EventManager.RemoveListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        base.OnDestroy();
    }

    void OnSave_NotifyUpdate(EventSaveData_NotifyUpdate evt)
    {
        if (!canClaim)
            gameObject.SetActive(false);
    }

    // The free-coin service reads and resets its record on the sync, which may come after this button's start.
    void OnFinishedSyncData(EventSaveData_FinishedSyncData evt) => App.Post(ActivateUI);
}
