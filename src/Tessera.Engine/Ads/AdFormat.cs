namespace Tessera.Engine.Ads;

public enum AdFormat
{
    /// <summary>Watched to the end for a reward; may be skipped without one.</summary>
    Rewarded,

    /// <summary>A full-screen break between stages.</summary>
    Interstitial,
}
