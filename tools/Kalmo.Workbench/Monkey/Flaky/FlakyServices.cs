using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// Puts every online service of the game behind one that fails at random, around the service that the game would use.
/// A launch sets the game's services back to its own, so <see cref="PlugIn"/> runs at each launch; the dice go on.
/// </summary>
public sealed class FlakyServices(int seed)
{
    public ServiceFaults Faults { get; } = new(seed);

    /// <summary>The videos of the running launch, which know of the shows that failed.</summary>
    public FlakyVideos? Videos { get; private set; }

    /// <summary>Shows that failed over all launches.</summary>
    public int FailedShows => _failedShowsBefore + (Videos?.FailedShows ?? 0);

    int _failedShowsBefore;

    public void PlugIn()
    {
        _failedShowsBefore += Videos?.FailedShows ?? 0;
        GameServices.Use(new FlakyGameServices(GameServices.Current, Faults));
        SocialNetwork.Use(new FlakySocialNetwork(SocialNetwork.Current, Faults));
        RemoteConfigService.Use(new FlakyRemoteConfig(RemoteConfigService.Current, Faults));
        RewardedVideos.Use(Videos = new FlakyVideos(RewardedVideos.Current, Faults));
        var web = LocalWebService.Current;
        WebRoutes.Serve(LocalWebService.HOST, FlakyWebService.Around(web.AnswerAsync, Faults));
        TrelloController.transport = new FlakyTaskBoard(TrelloController.transport, Faults);
        SendFeedbackMenu.mailer = new FlakyMailer(SendFeedbackMenu.mailer, Faults);
        FeedbackMenu.gallery = new FlakyGallery(FeedbackMenu.gallery, Faults);
    }
}
