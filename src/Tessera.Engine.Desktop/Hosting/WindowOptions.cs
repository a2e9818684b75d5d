namespace Tessera.Engine.Desktop.Hosting;

/// <summary>How the window host opens its window and paces its frames.</summary>
public sealed record WindowOptions
{
    public const string DefaultTitle = "Tessera";

    /// <summary>The window's client size, used as it is; null for the remembered size, else the default portrait size that fits the screen.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Where the player left the window last time (size, place, full screen); fitted to the screens at start.</summary>
    public WindowPlacement? Placement { get; init; }

    public string Title { get; init; } = DefaultTitle;

    /// <summary>The window's icon as a PNG; null keeps the window system's own.</summary>
    public byte[]? IconPng { get; init; }

    public bool VSync { get; init; } = true;

    public int FramesPerSecond { get; init; } = 60;

    /// <summary>Draw every frame, also those in which nothing moved (to measure what not drawing them saves).</summary>
    public bool DrawEveryFrame { get; init; }

    /// <summary>
    /// When set, every frame advances the game by this many seconds whatever the wall clock says,
    /// so captures and tests see the same frames on fast and slow machines.
    /// </summary>
    public float? FixedDeltaTime { get; init; }

    /// <summary>
    /// The devices are not read: the host's <see cref="WindowHost.Script"/> alone moves the pointer and
    /// presses keys, so a test or a recorded run sees the same frames whatever the mouse does.
    /// </summary>
    public bool ScriptedInput { get; init; }

    /// <summary>The colour beside the upright strip when the window is wider than 9:16.</summary>
    public Tessera.Svg.Colors.Color BorderColour { get; init; } = new(0.07f, 0.07f, 0.08f, 1f);
}
