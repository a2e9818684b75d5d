namespace Tessera.Engine.Ads;

/// <summary>Puts an ad on the screen and says once how it ended.</summary>
internal interface IAdPresenter
{
    /// <summary>Shows the ad; <paramref name="closed"/> is called when it has gone, true when it was watched to the end.</summary>
    void Present(AdFormat format, bool muted, Action<bool> closed);
}
