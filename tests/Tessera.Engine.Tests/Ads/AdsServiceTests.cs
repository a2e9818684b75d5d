/*
 * Drives the ad service by hand, one 60th of a second at a time, to check loading, showing,
 * closing and the notices it raises. HeldPresenter stands where an ad would appear and keeps the
 * close callback, so a test decides when and how the ad ends. Notices turns the service's events
 * into strings in one list, which shows both their order and their number. The usual path is load,
 * run past the loading time, show, call Closed, then update again so that the notice comes out.
 */
using Tessera.Engine.Ads;

namespace Tessera.Engine.Tests.Ads;

public class AdsServiceTests
{
    private const float Frame = 1 / 60f;

    private sealed class HeldPresenter : IAdPresenter
    {
        public List<(AdFormat Format, bool Muted, Action<bool> Closed)> Shown { get; } = [];

        /// <summary>
        /// Returns without calling closed, so the ad stays open until a test invokes the stored
        /// callback.
        /// </summary>
        public void Present(AdFormat format, bool muted, Action<bool> closed) => Shown.Add((format, muted, closed));
    }

    private sealed class Notices
    {
        public List<string> Raised { get; } = [];

        public Notices(AdsService ads)
        {
            ads.RewardedAdCompleted += (network, placement) => Raised.Add($"completed {network}/{placement}");
            ads.RewardedAdSkipped += (network, placement) => Raised.Add($"skipped {network}/{placement}");
            ads.InterstitialAdCompleted += (network, placement) => Raised.Add($"interstitial {network}/{placement}");
        }
    }

    private static void Run(AdsService ads, float seconds)
    {
        // Advances in whole frames, so 1.4 seconds is about 84 updates.
        for (var t = 0f; t < seconds; t += Frame) ads.Update(Frame);
    }

    [Fact]
    public void Loading_takes_a_moment_and_an_ad_is_not_ready_before()
    {
        var ads = new AdsService(new HeldPresenter());
        Assert.False(ads.ShowRewardedAd());
        ads.LoadRewardedAd();
        Run(ads, 1.4f);
        Assert.False(ads.IsRewardedAdReady);
        Assert.False(ads.ShowRewardedAd());
        // The total is now about 1.6 seconds, so loading must finish somewhere between 1.4 and
        // 1.6.
        Run(ads, 0.2f);
        Assert.True(ads.IsRewardedAdReady);
        Assert.False(ads.IsInterstitialAdReady);
    }

    [Theory]
    [InlineData(true, "completed sponsor/rewarded")]
    [InlineData(false, "skipped sponsor/rewarded")]
    public void A_shown_ad_raises_exactly_one_notice_after_it_closes_and_is_used_up(bool watchedToEnd, string expected)
    {
        var presenter = new HeldPresenter();
        var ads = new AdsService(presenter);
        var notices = new Notices(ads);
        ads.LoadRewardedAd();
        Run(ads, 2f);

        Assert.True(ads.ShowRewardedAd());
        Assert.True(ads.IsShowing);
        Assert.False(ads.IsRewardedAdReady);
        Run(ads, 3f);
        Assert.Empty(notices.Raised);

        var closed = presenter.Shown.Single().Closed;
        closed(watchedToEnd);
        // The second call gives the opposite answer and must be ignored: the first one settles the
        // result.
        closed(!watchedToEnd);
        // Closing only records the result; the notice waits for a later Update.
        Assert.Empty(notices.Raised);
        Run(ads, 1f);
        Assert.Equal([expected], notices.Raised);
        Assert.False(ads.IsShowing);
        Assert.False(ads.ShowRewardedAd());
    }

    [Fact]
    public void Only_one_ad_shows_at_a_time()
    {
        var presenter = new HeldPresenter();
        var ads = new AdsService(presenter);
        ads.LoadRewardedAd();
        ads.LoadInterstitialAd();
        Run(ads, 2f);
        Assert.True(ads.ShowRewardedAd());
        Assert.False(ads.ShowInterstitialAd());
        Assert.Single(presenter.Shown);
    }

    [Fact]
    public void Interstitials_raise_their_own_notice()
    {
        var presenter = new HeldPresenter();
        var ads = new AdsService(presenter);
        var notices = new Notices(ads);
        ads.LoadInterstitialAd();
        Run(ads, 2f);
        Assert.True(ads.ShowInterstitialAd());
        // False would mean skipped for a rewarded ad, but an interstitial raises the same single
        // notice.
        presenter.Shown.Single().Closed(false);
        ads.Update(Frame);
        Assert.Equal(["interstitial sponsor/interstitial"], notices.Raised);
    }

    [Fact]
    public void Muting_takes_effect_at_the_next_load()
    {
        var presenter = new HeldPresenter();
        var ads = new AdsService(presenter);
        ads.SetMuted(true);
        ads.LoadRewardedAd();
        Run(ads, 2f);
        // Comes after the load, so the ad already loaded is still presented muted.
        ads.SetMuted(false);
        ads.ShowRewardedAd();
        presenter.Shown[0].Closed(true);
        ads.Update(Frame);

        // The first ad was used up by showing it, so a second load is needed, and this one picks
        // up the unmuted setting.
        ads.LoadRewardedAd();
        Run(ads, 2f);
        ads.ShowRewardedAd();
        Assert.Equal([true, false], presenter.Shown.Select(s => s.Muted));
    }
}

public class AdsServiceStartTests
{
    [Fact]
    public void Starting_twice_is_harmless()
    {
        var ads = new AdsService(new SponsorCardPresenter(() => "en_US"));
        Assert.False(ads.IsInitialized);
        ads.Initialize();
        ads.Initialize();
        Assert.True(ads.IsInitialized);
    }
}
