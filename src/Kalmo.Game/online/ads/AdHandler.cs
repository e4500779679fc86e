namespace KALMO;

/// <summary>
/// Shows rewarded videos and pays their reward when one closes. A request puts up the loading popup, waits a few
/// seconds at most for a video, plays it or says that none is ready. The service outlives the scenes, so after each
/// scene load it listens anew.
/// </summary>
public sealed class AdHandler : SingletonMonoBehaviourHandler<AdHandler>, IRewardedVideoListener
{
    /// <summary>Seconds that a request waits for a video to load.</summary>
    public const float LOAD_WAIT_SECONDS = 3f;

    IRewardedVideos m_videos = null!;
    Action? m_rewardAction;

    /// <summary>The video service's key for this game, from the settings file; empty when it is not set.</summary>
    public static string APP_KEY => SettingsFile.Current.adAppKey;

    /// <summary>Whether a video can be shown now.</summary>
    public bool CanShowRewardedVideo() => m_videos.IsLoaded;

    /// <summary>Shows the video, or says at once that it could not.</summary>
    public void ShowRewardedVideo() => m_videos.Show();

    /// <summary>Puts up or takes down the popup that waits for the video.</summary>
    public static void ActivateLoadingAd(bool activate)
    {
        if (activate)
            PopupLoadingResponse.Show();
        else
            PopupLoadingResponse.Hide();
    }

    /// <summary>Shows a video as soon as one is loaded, in this very step when one is; gives up after the wait.</summary>
    public IEnumerator WaitForRewardedVideoToLoad()
    {
        double waited = 0;
        while (!m_videos.IsLoaded)
        {
            waited += Clock.Step;
            // A hair under, so that the wait is its number of frames however the steps add up.
            if (waited >= LOAD_WAIT_SECONDS - 1e-6)
            {
                ActivateLoadingAd(false);
                NoAdsReadyMenu.Show();
                yield break;
            }
            yield return null;
        }
        ShowRewardedVideo();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_videos = RewardedVideos.Current;
        m_videos.Initialise(APP_KEY, testMode: !OnlineFeatureData.ENABLE_REAL_ADS, this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventAd_ShowRewardedVideo>(OnShowRewardedVideo);
        Scene.Loaded += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventAd_ShowRewardedVideo>(OnShowRewardedVideo);
        Scene.Loaded -= OnSceneLoaded;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_rewardAction = null;
        base.OnDestroy();
    }

    // The event manager dropped every listener as the scene changed; switching off and on listens again.
    void OnSceneLoaded(string scene)
    {
        gameObject.SetActive(false);
        gameObject.SetActive(true);
    }

    void OnShowRewardedVideo(EventAd_ShowRewardedVideo evt)
    {
        m_rewardAction = evt.RewardAction;
        ActivateLoadingAd(true);
        StopAllRoutines();
        StartRoutine(WaitForRewardedVideoToLoad());
    }

    public void OnRewardedVideoShowFailed() => App.Post(() => ActivateLoadingAd(false));

    public void OnRewardedVideoShown() { }

    public void OnRewardedVideoFinished(double amount, string name) => App.Post(() => ActivateLoadingAd(false));

    /// <summary>Pays on every close, a video cut short too. The loading popup goes first, so that the popup that asked
    /// for the video is on top again when its reward arrives.</summary>
    public void OnRewardedVideoClosed(bool finished)
    {
        var reward = m_rewardAction;
        App.Post(() =>
        {
            ActivateLoadingAd(false);
            reward?.Invoke();
        });
    }
}
