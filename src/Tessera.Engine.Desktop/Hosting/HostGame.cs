using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tessera.Engine.Desktop.Hosting;

/// <summary>
/// The MonoGame side of the window host: opens a resizable portrait window, paces frames and
/// raises one event for the frame's logic and one for its drawing. Only one may exist per process.
/// Frames are paced by sleeping until the next is due (MonoGame's own fixed step waits the last
/// milliseconds of every frame out in a busy loop, which keeps a processor busy on an idle screen).
/// </summary>
internal sealed class HostGame : Game
{
    private readonly GraphicsDeviceManager graphics;
    private readonly WindowOptions options;
    private (int Width, int Height) windowedSize;
    private Point windowedPosition;
    private bool applyingSize;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double nextFrameDue;
    private bool drawn;

    public HostGame(WindowOptions options)
    {
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            // Multisampling happens in the frame target (see FramePresenter): software GL has no
            // multisampled window surfaces and would fail to make a device at all.
            PreferMultiSampling = false,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = options.VSync,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Math.Clamp(options.FramesPerSecond, 1, 240));
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
    }

    public event Action? Loaded;

    public event Action<GameTime>? Stepping;

    public event Action<GameTime>? Drawing;

    /// <summary>Raised once a frame's picture has gone to the window.</summary>
    public event Action? Shown;

    public bool IsFullScreen => graphics.IsFullScreen;

    /// <summary>Whether each frame waits until it is due (a running game); frames stepped one at a time by tests run at once.</summary>
    public bool PacesFrames { get; set; }

    /// <summary>Whether the next frame has work that should not wait for its time (a scene to show); it then starts at once.</summary>
    public Func<bool>? Urgent { get; set; }

    /// <summary>Whether this frame's picture goes to the window; a frame that drew nothing new leaves the window as it is.</summary>
    public bool ShowsFrame { get; set; } = true;

    /// <summary>The back buffer's size in pixels: what the window shows.</summary>
    public (int Width, int Height) BackBufferSize =>
        (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>The window's size and place when windowed (kept while it fills the screen) and whether it does.</summary>
    public WindowPlacement Placement
    {
        get
        {
            var size = graphics.IsFullScreen ? windowedSize : BackBufferSize;
            var position = graphics.IsFullScreen ? windowedPosition : Window.Position;
            return new WindowPlacement(size.Width, size.Height, position.X, position.Y, graphics.IsFullScreen);
        }
    }

    public void ToggleFullScreen()
    {
        if (!graphics.IsFullScreen)
        {
            windowedSize = BackBufferSize;
            windowedPosition = Window.Position;
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            SetBackBuffer(mode.Width, mode.Height, fullScreen: true);
        }
        else
        {
            SetBackBuffer(windowedSize.Width, windowedSize.Height, fullScreen: false);
            Window.Position = windowedPosition;
        }
    }

    /// <summary>
    /// Opens the window at the size asked for, else where the player left it (fitted to today's
    /// screens), else at the default portrait size of the first screen.
    /// </summary>
    protected override void Initialize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var screens = SdlVideo.Screens() ?? [new ScreenArea(0, 0, mode.Width, mode.Height)];
        var remembered = options.Placement?.FitTo(screens);
        var size = options.Size ?? (remembered is { } kept ? (kept.Width, kept.Height) : WindowSizing.DefaultSize(screens[0].Width, screens[0].Height));
        SetBackBuffer(size.Width, size.Height, fullScreen: false);
        if (remembered is { X: { } x, Y: { } y }) Window.Position = new Point(x, y);
        if (options.Size == null && remembered is { FullScreen: true }) ToggleFullScreen();
        base.Initialize();
    }

    protected override void LoadContent() => Loaded?.Invoke();

    protected override void Update(GameTime gameTime)
    {
        // MonoGame steps once before its loop starts; waiting a frame's time after that step would only hold back the first picture.
        if (PacesFrames && drawn && Urgent?.Invoke() != true) WaitForFrame();
        Stepping?.Invoke(gameTime);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        drawn = true;
        Drawing?.Invoke(gameTime);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        if (!ShowsFrame) return;
        base.EndDraw();
        Shown?.Invoke();
    }

    /// <summary>
    /// Sleeps until the frame is due, before its input is read so that input is as fresh as it can be. Due
    /// times step by the frame interval, so the rate holds on average; a game that fell behind starts afresh.
    /// </summary>
    private void WaitForFrame()
    {
        var interval = TargetElapsedTime.TotalSeconds;
        var now = clock.Elapsed.TotalSeconds;
        if (nextFrameDue < now - interval) nextFrameDue = now;
        var wait = nextFrameDue - now;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        nextFrameDue += interval;
    }

    private void FollowWindowSize()
    {
        if (applyingSize || graphics.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight) return;
        SetBackBuffer(bounds.Width, bounds.Height, fullScreen: false);
    }

    private void SetBackBuffer(int width, int height, bool fullScreen)
    {
        applyingSize = true;
        try
        {
            graphics.PreferredBackBufferWidth = Math.Max(1, width);
            graphics.PreferredBackBufferHeight = Math.Max(1, height);
            graphics.IsFullScreen = fullScreen;
            graphics.ApplyChanges();
        }
        finally
        {
            applyingSize = false;
        }
    }
}
