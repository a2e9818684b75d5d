using Tessera.Engine.Core;

namespace Tessera.Engine.Platform;

/// <summary>
/// The frame loop's platform stages: right after input, an ad on screen takes the frame's input
/// (as an ad covers a phone's whole screen, nothing of the game below may see a tap or a key);
/// after the tweens, sound is mixed and queued, ads load and report the ads that closed.
/// </summary>
internal static class PlatformPump
{
    public static void TakeInput(EngineContext context)
    {
        if (Ads.SponsorCard.Showing(context) is not { } card) return;
        card.TakeInput(context.Input);
        context.Input.Swallow();
    }

    public static void Step(EngineContext context)
    {
        var clock = context.Clock;
        context.Platform.Audio.Update(clock.deltaTime, clock.unscaledDeltaTime);
        context.Platform.Ads.Update(clock.unscaledDeltaTime);
    }
}
