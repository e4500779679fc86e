namespace KALMO;

/// <summary>
/// The game's client of the game services: signs the player in at the first start of the menu scene, merges the saved
/// game "AutoSaved" into the save data, and writes it again whenever the save data is saved. Each scene has its own.
/// </summary>
public sealed partial class SocialPlatformHandler : SingletonMonoBehaviourHandler<SocialPlatformHandler>
{
    const string _AUTO_SAVE_NAME = "AutoSaved";
    const string _DECLINE_LOGIN = "Decline_Login";

    // Filled by the achievements, so that each is unlocked at most once a scene.
    readonly List<string> m_unlockedAchievementList = [];

    static bool HAS_FIRST_TIME_INITIALIZED;

    // Whether this process may write the saved game: its last sync merged it, or it had no reason to read it. Never
    // while a sync runs or after one failed, so that a copy that was not merged is never overwritten.
    static bool CAN_OVERWRITE_CLOUD_COPY;

    IGameServices? m_services;
    SaveDataHandler? m_saveDataRef;
    bool m_isAuthenticating;

    // A sign-in asked while another runs shares its ending, so each caller hears it.
    Action<bool>? m_signInCallback;
    bool m_failedToSynData;
    Action? m_finishedMergedCloudDataCallback;

    public bool IsAuthenticated => services.HasLocalUser && services.IsSignedIn;

    public bool m_noInternetAccess => !services.IsReachable;

    IGameServices services => m_services ??= GameServices.Current;

    SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    public void InitClient() => m_services = GameServices.Current;

    /// <summary>Signs in and, online, syncs; <paramref name="finishedLoadCloudDataCallback"/> runs when that sync ends.</summary>
    public void Authenticate(Action<bool>? signInCallback, Action? finishedLoadCloudDataCallback)
    {
        m_finishedMergedCloudDataCallback += finishedLoadCloudDataCallback;
        m_signInCallback += signInCallback;
        if (m_isAuthenticating)
            return;
        m_isAuthenticating = true;
        CAN_OVERWRITE_CLOUD_COPY = false;
        services.Authenticate(OnAuthenticated);
    }

    public void SignOut() => services.SignOut();

    protected override void OnStart()
    {
        base.OnStart();
        // A run that starts in another scene, as the workbench's may, syncs when it first reaches the menu scene.
        if (HAS_FIRST_TIME_INITIALIZED || Scene.Name != GameData.MAIN_MENU)
        {
            PostFinishedSyncData();
            return;
        }
        InitClient();
        if (Preferences.GetInt(_DECLINE_LOGIN) == 0 && saveDataRef.CanSyncCloud())
        {
            SynPlayerDataMenu.Show();
            Authenticate(RememberDeclinedLogin, SynPlayerDataMenu.Hide);
        }
        else
        {
            CAN_OVERWRITE_CLOUD_COPY = true;
            PostFinishedSyncData();
        }
        HAS_FIRST_TIME_INITIALIZED = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CountSyncingTime();
    }

    protected override void OnDestroy()
    {
        m_unlockedAchievementList.Clear();
        base.OnDestroy();
    }

    static void RememberDeclinedLogin(bool signedIn)
    {
        if (!signedIn)
            Preferences.SetInt(_DECLINE_LOGIN, 1);
    }

    static void PostFinishedSyncData() => EventManager.AddEvent(new EventSaveData_FinishedSyncData());

    void OnAuthenticated(bool success)
    {
        if (IsOnDestroy)
            return;
        m_isAuthenticating = false;
        var signInCallback = m_signInCallback;
        m_signInCallback = null;
        UnableToSyncDataToCloudMenu.EUnableToSynDataType failure;
        if (success)
        {
            Preferences.SetInt(_DECLINE_LOGIN, 0);
            if (!m_noInternetAccess && IsAuthenticated)
            {
                LoadFromCloud();
                signInCallback?.Invoke(true);
                return;
            }
            // A sign-in that leaves nobody signed in could never sync, so it is told as a failed one.
            failure = m_noInternetAccess ? UnableToSyncDataToCloudMenu.EUnableToSynDataType.NO_INTERNET
                : UnableToSyncDataToCloudMenu.EUnableToSynDataType.LOGIN_FAILED;
        }
        else
        {
            failure = UnableToSyncDataToCloudMenu.EUnableToSynDataType.LOGIN_FAILED;
        }
        m_failedToSynData = true;
        // Closing the popup takes the waiting panel away.
        m_finishedMergedCloudDataCallback = null;
        ShowFailure(failure);
        PostFinishedSyncData();
        signInCallback?.Invoke(success);
    }

    static void ShowFailure(UnableToSyncDataToCloudMenu.EUnableToSynDataType type)
    {
        UnableToSyncDataToCloudMenu.Show();
        if (UnableToSyncDataToCloudMenu.IsOpen)
            UnableToSyncDataToCloudMenu.GetInstance().SetTitle(type);
        else
            SynPlayerDataMenu.Hide();
    }
}
