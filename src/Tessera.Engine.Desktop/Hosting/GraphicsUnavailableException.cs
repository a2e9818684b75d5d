namespace Tessera.Engine.Desktop.Hosting;

/// <summary>The window or its graphics device could not be made (no display, no usable GL driver).</summary>
public sealed class GraphicsUnavailableException : Exception
{
    public GraphicsUnavailableException(string message, Exception? inner = null) : base(message, inner)
    {
    }

    /// <summary>There is no display at all (rather than a display without a usable driver).</summary>
    public bool IsNoDisplay { get; private init; }

    /// <summary>What to tell the player, in one line.</summary>
    public string PlayerMessage => IsNoDisplay ? Message : $"no graphics device: {Message}";

    internal static GraphicsUnavailableException NoDisplay(string reason) => new(reason) { IsNoDisplay = true };

    /// <summary>Runs window work, turning the ways MonoGame and SDL report a missing display or driver into this exception.</summary>
    internal static T Guard<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception e) when (IsGraphicsFailure(e))
        {
            throw new GraphicsUnavailableException(FirstLine(e), e);
        }
    }

    internal static void Guard(Action work) => Guard(() =>
    {
        work();
        return true;
    });

    private static bool IsGraphicsFailure(Exception e) => e switch
    {
        Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or DllNotFoundException => true,
        TypeInitializationException t => IsWindowingType(t.TypeName),
        _ => e.Message.Contains("SDL", StringComparison.Ordinal) && IsWindowingType(e.TargetSite?.DeclaringType?.FullName),
    };

    private static bool IsWindowingType(string? typeName) =>
        typeName != null && (typeName.Contains("Sdl", StringComparison.OrdinalIgnoreCase)
            || typeName.StartsWith("Microsoft.Xna.Framework", StringComparison.Ordinal)
            || typeName.StartsWith("MonoGame", StringComparison.Ordinal));

    private static string FirstLine(Exception e)
    {
        var innermost = e;
        while (innermost.InnerException != null && innermost is not Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException) innermost = innermost.InnerException;
        return innermost.Message.Split('\n')[0].Trim();
    }
}
