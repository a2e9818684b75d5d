/*
 * Gives the bus one value per way an ad ended; there is no payload, so the action alone separates
 * hint, life and interstitial.
 */
namespace Tessera.Game.Foundation;

/// <summary>A rewarded or interstitial ad ended.</summary>
public readonly record struct AdEvent(AdEvent.Action action) : IEvent
{
    public enum Action
    {
        RewardHintCompleted = 0,
        RewardLifeCompleted = 1,
        RewardHintSkipped = 2,
        RewardLifeSkipped = 3,
        InterstitialAdCompleted = 4,
        InterstitialAdReplayCompleted = 5,
        InterstitialAdNextCompleted = 6,
    }
}
