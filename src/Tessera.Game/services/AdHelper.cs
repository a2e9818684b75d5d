using Tessera.Engine.Ads;
using Tessera.Engine.Core;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Foundation;

namespace Tessera.Game.Services;

/// <summary>Why the last interstitial was asked for.</summary>
public enum InterstitialAdState
{
    Back = 0,
    Replay = 1,
    Completed = 2,
    Next = 3,
}

/// <summary>What the last rewarded ad was for.</summary>
public enum RewardAd
{
    Hint = 0,
    Life = 1,
}

/// <summary>
/// The ads facade: loads and shows rewarded and interstitial ads through the platform's ads service.
/// Music pauses while an ad plays; ads are muted while the player's effect sounds are off. Interstitials
/// are never ready, so the screens that would show one go on at once.
/// </summary>
public sealed class AdHelper : Singleton<AdHelper>
{
    private InterstitialAdState _adState;
    private RewardAd _rewardAdStage;
    private bool isShowingRewarded;

    private static AdsService Service => EngineContext.Current.Platform.Ads;

    public void LoadRewardedAd()
    {
        Service.SetMuted(!EffectsOn);
        Service.LoadRewardedAd();
    }

    public void ShowRewardedAd(RewardAd kind)
    {
        if (!Service.IsRewardedAdReady || !Service.ShowRewardedAd())
        {
            LoadRewardedAd();
            Toast.Show(Localized.GetString("no_video_available"));
            return;
        }
        SoundController.Instance.Pause();
        _rewardAdStage = kind;
        isShowingRewarded = true;
    }

    public void LoadInterstitialAd()
    {
        Service.SetMuted(!EffectsOn);
        Service.LoadInterstitialAd();
    }

    public void ShowInterstitialAd(InterstitialAdState state)
    {
        Service.ShowInterstitialAd();
        SoundController.Instance.Pause();
        _adState = state;
    }

    public bool IsInterstitialAdReadyShow() => false;

    /// <summary>Shows an interstitial for <paramref name="reason"/> when one may be shown now; the caller goes on either way.</summary>
    public void ShowInterstitialIfReady(InterstitialAdState reason)
    {
        if (IsInterstitialAdReadyShow()) ShowInterstitialAd(reason);
    }

    public bool IsShowingInterstitialAd() => false;

    public bool IsShowingRewardedAd() => isShowingRewarded;

    public void SetShowingRewardedAd(bool showing) => isShowingRewarded = showing;

    public InterstitialAdState AdState() => _adState;

    public RewardAd RewardAdState() => _rewardAdStage;

    private static bool EffectsOn => GameHelper.gameData.Settings?.EffectSound == true;
}
