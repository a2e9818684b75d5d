using Tessera.Engine.Logging;

namespace Tessera.Engine.Ads;

/// <summary>Shows ads as the sponsor card in the current engine context, in the device's language.</summary>
internal sealed class SponsorCardPresenter(Func<string> deviceLanguage) : IAdPresenter
{
    public void Present(AdFormat format, bool muted, Action<bool> closed)
    {
        Log.Info($"ads: showing the {format.ToString().ToLowerInvariant()} sponsor card{(muted ? " (muted)" : "")}");
        SponsorCard.Open(format, SponsorCardTexts.For(deviceLanguage()), closed);
    }
}
