using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// Rewarded videos with a bad connection: for a while none is loaded, or none can be reached; a show fails, or the
/// video closes before its end. Counts the shows that failed, for which nothing may be granted.
/// </summary>
public sealed class FlakyVideos(IRewardedVideos inner, ServiceFaults faults) : IRewardedVideos
{
    const string Name = "rewarded videos";

    // Frames that one roll of loaded and reachable holds for, so that they do not flicker from frame to frame.
    const int Spell = 10 * 60;

    IRewardedVideoListener? _listener;
    long _spell = -1;
    int _spellWay = -1;

    /// <summary>Shows that failed: the listener heard of the failure and of nothing else.</summary>
    public int FailedShows { get; private set; }

    public void Initialise(string appKey, bool testMode, IRewardedVideoListener listener)
    {
        _listener = listener;
        inner.Initialise(appKey, testMode, listener);
    }

    public bool IsLoaded => SpellWay() != 0 && inner.IsLoaded;

    public bool IsReachable => SpellWay() != 1 && inner.IsReachable;

    public void Show()
    {
        if (_listener is not { } listener)
        {
            inner.Show();
            return;
        }
        switch (faults.Roll(Name, 2))
        {
            case null:
                inner.Show();
                break;
            case 0:
                FailedShows++;
                listener.OnRewardedVideoShowFailed();
                break;
            default:
                listener.OnRewardedVideoShown();
                ServiceFaults.Later(faults.Next(Name, 10, 120), () => listener.OnRewardedVideoClosed(false));
                break;
        }
    }

    // For each spell, none (-1), or the one way that the videos fail all through it: 0 none loaded, 1 unreachable.
    int SpellWay()
    {
        var spell = Clock.Frame / Spell;
        if (spell != _spell)
            (_spell, _spellWay) = (spell, faults.Roll(Name, 2) ?? -1);
        return _spellWay;
    }
}
