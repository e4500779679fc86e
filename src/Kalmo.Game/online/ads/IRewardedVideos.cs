namespace KALMO;

/// <summary>Where rewarded videos come from: it loads them, plays one when asked, and tells its listener how it went.</summary>
public interface IRewardedVideos
{
    /// <summary>Starts loading videos, test ones in test mode; a new video is loaded after each one is shown.</summary>
    void Initialise(string appKey, bool testMode, IRewardedVideoListener listener);

    /// <summary>Whether a video can be shown now.</summary>
    bool IsLoaded { get; }

    /// <summary>Whether videos can reach the device: a source that streams them needs the network.</summary>
    bool IsReachable { get; }

    /// <summary>Plays a loaded video; the listener hears that it failed, or that it was shown and later closed.</summary>
    void Show();
}

/// <summary>What a source of rewarded videos tells of the video it plays. It may call from a thread of its own.</summary>
public interface IRewardedVideoListener
{
    void OnRewardedVideoShowFailed();

    void OnRewardedVideoShown();

    /// <summary>The video was watched to its end.</summary>
    void OnRewardedVideoFinished(double amount, string name);

    /// <summary>The video is gone, watched to its end or not.</summary>
    void OnRewardedVideoClosed(bool finished);
}

/// <summary>The source of rewarded videos of this run: the game's own tip cards unless another is plugged in.</summary>
public static class RewardedVideos
{
    static IRewardedVideos? _CURRENT;

    public static IRewardedVideos Current => _CURRENT ??= new TipCardVideos();

    /// <summary>Plugs in another source, such as one that is slow to load on purpose, before the first scene starts.</summary>
    public static void Use(IRewardedVideos videos) => _CURRENT = videos;
}
