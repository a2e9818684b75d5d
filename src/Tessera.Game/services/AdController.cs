/*
 * Listens to the platform's ads service from Awake until OnDestroy. The handlers do not use the
 * network and placement they are given; they learn what the ad was for from the state AdHelper
 * stored when it was shown. Each one also asks for the next ad of its kind.
 */
using Tessera.Engine.Ads;
using Tessera.Engine.Nodes;
using Tessera.Game.Data;
using Tessera.Game.Foundation;

namespace Tessera.Game.Services;

/// <summary>Turns the ads service's end-of-ad notices into <see cref="AdEvent"/>s on the event bus and resumes the music.</summary>
public sealed class AdController : Behaviour
{
    private AdsService? service;

    protected override void Awake()
    {
        service = node.Context.Platform.Ads;
        service.InterstitialAdCompleted += InterstitialAdCompleted;
        service.RewardedAdSkipped += OnRewardedAdSkipped;
        service.RewardedAdCompleted += OnRewardedAdCompleted;
    }

    protected override void OnDestroy()
    {
        // The field is null when Awake has not run, and then there is nothing to unsubscribe.
        if (service == null) return;
        service.InterstitialAdCompleted -= InterstitialAdCompleted;
        service.RewardedAdSkipped -= OnRewardedAdSkipped;
        service.RewardedAdCompleted -= OnRewardedAdCompleted;
    }

    public void OnRewardedAdCompleted(string network, string placement) =>
        RewardedAdEnded(AdEvent.Action.RewardHintCompleted, AdEvent.Action.RewardLifeCompleted);

    public void OnRewardedAdSkipped(string network, string placement) =>
        RewardedAdEnded(AdEvent.Action.RewardHintSkipped, AdEvent.Action.RewardLifeSkipped);

    public void InterstitialAdCompleted(string network, string placement)
    {
        var ads = AdHelper.Instance;
        EventBus<AdEvent>.Raise(new AdEvent(AdEvent.Action.InterstitialAdCompleted));
        ads.LoadInterstitialAd();
        // A replay ad raises this second event after the general one; the other reasons raise only
        // the first.
        if (ads.AdState() == InterstitialAdState.Replay) EventBus<AdEvent>.Raise(new AdEvent(AdEvent.Action.InterstitialAdReplayCompleted));
        // AdHelper pauses the music when it shows an ad, so it resumes here only if background
        // music is on.
        if (GameHelper.IsBGMOn()) SoundController.Instance.Resume();
    }

    private static void RewardedAdEnded(AdEvent.Action forHint, AdEvent.Action forLife)
    {
        var ads = AdHelper.Instance;
        ads.LoadRewardedAd();
        // Hint selects the first action and any other kind the second, so a skipped Life ad raises
        // RewardLifeSkipped.
        EventBus<AdEvent>.Raise(new AdEvent(ads.RewardAdState() == RewardAd.Hint ? forHint : forLife));
        if (GameHelper.IsBGMOn()) SoundController.Instance.Resume();
    }
}
