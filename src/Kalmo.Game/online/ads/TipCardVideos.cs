namespace KALMO;

/// <summary>
/// The game's own rewarded videos: a short animated tip card, which says that it is no advert. One is always ready, and
/// no key or network is needed to show it.
/// </summary>
public sealed class TipCardVideos : IRewardedVideos
{
    IRewardedVideoListener? m_listener;

    public bool IsLoaded => true;

    public bool IsReachable => true;

    public void Initialise(string appKey, bool testMode, IRewardedVideoListener listener) => m_listener = listener;

    public void Show()
    {
        if (m_listener is null)
            return;
        if (TipCard.IsShowing)
        {
            m_listener.OnRewardedVideoShowFailed();
            return;
        }
        Scene.Add(TipCard.Template(m_listener, Rng.Cosmetic.Range(0, TipCard.Tips.Length)));
        m_listener.OnRewardedVideoShown();
    }
}
