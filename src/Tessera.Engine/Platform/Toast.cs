using Tessera.Engine.Core;

namespace Tessera.Engine.Platform;

/// <summary>A short message over everything near the bottom of the screen; a new one replaces the one showing.</summary>
public static class Toast
{
    /// <summary>How long a short toast stays, its fades included.</summary>
    public const float ShortSeconds = 2f;

    public static void Show(string message, float seconds = ShortSeconds) => ToastView.For(EngineContext.Current).Show(message, seconds);

    /// <summary>The message on screen now, or null.</summary>
    public static string? Current => ToastView.Find(EngineContext.Current)?.Message;
}
