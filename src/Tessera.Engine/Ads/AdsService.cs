using Tessera.Engine.Logging;

namespace Tessera.Engine.Ads;

/// <summary>
/// The ads service of the desktop, simulated honestly: there is no ad network, so an ad is a sponsor
/// card inside the game window. It behaves like a real service: loading takes a moment, a shown ad is
/// used up and must be loaded again, asking to show one that is not ready fails, and every ad shown
/// raises exactly one notice, on the main thread, after it has closed.
/// </summary>
public sealed class AdsService
{
    public const float LoadSeconds = 1.5f;
    public const string Network = "sponsor";
    public const string RewardedPlacement = "rewarded";
    public const string InterstitialPlacement = "interstitial";

    private enum LoadState { Idle, Loading, Ready }

    private sealed class Slot(AdFormat format)
    {
        public AdFormat Format { get; } = format;
        public LoadState State { get; set; }
        public float LoadingLeft { get; set; }

        /// <summary>The service's muting when the ad was last asked to load; an ad keeps it until shown.</summary>
        public bool Muted { get; set; }
    }

    private readonly IAdPresenter presenter;
    private readonly Slot rewarded = new(AdFormat.Rewarded);
    private readonly Slot interstitial = new(AdFormat.Interstitial);
    private readonly Queue<Action> notices = new();

    /// <param name="presenter">Shows an ad in the window; the platform makes the service with its own.</param>
    internal AdsService(IAdPresenter presenter) => this.presenter = presenter;

    /// <summary>The rewarded ad was watched to the end: (network, placement).</summary>
    public event Action<string, string>? RewardedAdCompleted;

    /// <summary>The rewarded ad was closed before its end: (network, placement).</summary>
    public event Action<string, string>? RewardedAdSkipped;

    /// <summary>The interstitial was closed: (network, placement).</summary>
    public event Action<string, string>? InterstitialAdCompleted;

    public bool IsMuted { get; private set; }

    /// <summary>The service has been started; starting it again changes nothing.</summary>
    public bool IsInitialized { get; private set; }

    public bool IsShowing { get; private set; }

    public bool IsRewardedAdReady => rewarded.State == LoadState.Ready;

    public bool IsInterstitialAdReady => interstitial.State == LoadState.Ready;

    /// <summary>Starts the service once, as a real ads runtime is started when the game starts.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Info("ads: simulated sponsor service started (no ad network on this platform)");
    }

    /// <summary>Ads play without sound from the next load on; an ad already loaded keeps what it had.</summary>
    public void SetMuted(bool muted) => IsMuted = muted;

    public void LoadRewardedAd() => Load(rewarded, IsMuted);

    public void LoadInterstitialAd() => Load(interstitial, IsMuted);

    /// <summary>Shows the loaded rewarded ad; false (and nothing shown) when none is ready.</summary>
    public bool ShowRewardedAd() => Show(rewarded, RewardedPlacement);

    public bool ShowInterstitialAd() => Show(interstitial, InterstitialPlacement);

    /// <summary>Advances loading by the frame's time and raises the notices of ads that have closed.</summary>
    public void Update(float deltaSeconds)
    {
        Advance(rewarded, deltaSeconds);
        Advance(interstitial, deltaSeconds);
        while (notices.Count > 0) notices.Dequeue()();
    }

    private static void Load(Slot slot, bool muted)
    {
        slot.Muted = muted;
        if (slot.State != LoadState.Idle) return;
        slot.State = LoadState.Loading;
        slot.LoadingLeft = LoadSeconds;
    }

    private static void Advance(Slot slot, float deltaSeconds)
    {
        if (slot.State != LoadState.Loading) return;
        slot.LoadingLeft -= deltaSeconds;
        if (slot.LoadingLeft <= 0) slot.State = LoadState.Ready;
    }

    private bool Show(Slot slot, string placement)
    {
        if (IsShowing || slot.State != LoadState.Ready)
        {
            Log.Info($"ads: no {placement} ad ready");
            return false;
        }
        slot.State = LoadState.Idle;
        IsShowing = true;
        var answered = false;
        presenter.Present(slot.Format, slot.Muted, watchedToEnd =>
        {
            if (answered) return;
            answered = true;
            notices.Enqueue(() => Close(slot.Format, placement, watchedToEnd));
        });
        return true;
    }

    private void Close(AdFormat format, string placement, bool watchedToEnd)
    {
        IsShowing = false;
        var notice = format == AdFormat.Interstitial ? InterstitialAdCompleted
            : watchedToEnd ? RewardedAdCompleted : RewardedAdSkipped;
        notice?.Invoke(Network, placement);
    }
}
