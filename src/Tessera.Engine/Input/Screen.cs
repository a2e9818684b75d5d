using Tessera.Engine.Core;

namespace Tessera.Engine.Input;

/// <summary>The size of the drawing surface in pixels and its density, set by the host.</summary>
public sealed class ScreenInfo
{
    public int width { get; set; } = 1080;

    public int height { get; set; } = 1920;

    public float dpi { get; set; } = 96f;
}

/// <summary>The current context's screen.</summary>
public static class Screen
{
    private static ScreenInfo Info => EngineContext.Current.Screen;

    public static int width => Info.width;

    public static int height => Info.height;

    public static float dpi => Info.dpi;
}
