/*
 * Checks the services that fail on purpose: which calls fail depends on the seed and the service,
 * each launch wraps the services again, and a failed web request looks like a failure to the
 * client. ServiceFaults.Roll decides call by call and counts what it lets fail; a null roll lets
 * the call through, and a number picks the kind of failure.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Workbench;

public sealed class FlakyServicesTests
{
    [Fact]
    public void AboutAThirdOfTheCallsFailTheSameOnesForASeedAndEachServiceRollsOnItsOwn()
    {
        static List<int?> Rolls(int seed, params string[] services)
        {
            var faults = new ServiceFaults(seed);
            // The services take turns by call number, so with two names each gets 1500 of the 3000
            // calls.
            return [.. Enumerable.Range(0, 3000).Select(call => faults.Roll(services[call % services.Length], 3))];
        }

        var first = Rolls(5, "mail");
        Assert.Equal(first, Rolls(5, "mail"));
        Assert.NotEqual(first, Rolls(6, "mail"));
        Assert.InRange(first.Count(roll => roll is not null), 900, 1100);
        Assert.Equal([0, 1, 2], first.OfType<int>().Distinct().Order());
        // Calls to another service in between change nothing of the mail's.
        var mixed = Rolls(5, "mail", "gallery");
        // The mail has the even calls, and its 1500 rolls must equal the first 1500 that it got
        // alone.
        Assert.Equal(first.Take(1500), mixed.Where((_, call) => call % 2 == 0));
        var faults = new ServiceFaults(5);
        for (var call = 0; call < 30; call++)
            faults.Roll("mail", 1);
        Assert.Equal(faults.Total, faults.Injected["mail"]);
    }

    [Fact]
    public void EveryServiceIsWrappedAtEveryLaunchAroundTheOneTheGameWouldUse()
    {
        var flaky = new FlakyServices(3);
        // The hook runs at each launch, so Restart wraps the services again.
        using var game = Playtest.Start(new() { Launched = _ => flaky.PlugIn() });

        void AllWrapped()
        {
            Assert.IsType<FlakyGameServices>(GameServices.Current);
            Assert.IsType<FlakySocialNetwork>(SocialNetwork.Current);
            Assert.IsType<FlakyRemoteConfig>(RemoteConfigService.Current);
            Assert.Same(flaky.Videos, RewardedVideos.Current);
            Assert.IsType<FlakyTaskBoard>(TrelloController.transport);
            Assert.IsType<FlakyMailer>(SendFeedbackMenu.mailer);
            Assert.IsType<FlakyGallery>(FeedbackMenu.gallery);
        }

        AllWrapped();
        MenuScreens.WaitForTitle(game, 30);
        game.Restart();
        AllWrapped();
        MenuScreens.WaitForTitle(game, 30);
        Assert.True(flaky.Faults.Total > 0);
    }

    [Fact]
    public async Task AWebRequestGetsTheServicesAnswerOrOneThatTheClientTakesForAFailure()
    {
        using var game = Playtest.Empty();
        var faults = new ServiceFaults(1);
        var answer = FlakyWebService.Around((_, _) => Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK)
        {
            Content = new StringContent("{\"leaderboard_entries\":[]}"),
        }), faults);
        var good = 0;
        for (var call = 0; call < 300; call++)
        {
            try
            {
                using var reply = await answer(new HttpRequestMessage(HttpMethod.Post, LocalWebService.BASE_URL), CancellationToken.None);
                var body = await reply.Content.ReadAsStringAsync();
                if (reply.IsSuccessStatusCode && APIHandler.GetInstance(true).ProcessFriendData(body) is not null)
                    good++;
            }
            catch (HttpRequestException)
            {
            }
        }
        // A fault may come as an exception, an error status or a body that gives null. Each must
        // spoil exactly one call, so the good answers and the faults add up to 300.
        Assert.Equal(300 - faults.Total, good);
    }
}
