using Tessera.Engine.Core;

namespace Tessera.Engine.Platform;

/// <summary>The frame loop's platform stage: sound is mixed and queued, ads load and report the ads that closed.</summary>
public static class PlatformPump
{
    public static void Step(EngineContext context)
    {
        var clock = context.Clock;
        context.Platform.Audio.Update(clock.deltaTime, clock.unscaledDeltaTime);
        context.Platform.Ads.Update(clock.unscaledDeltaTime);
    }
}
