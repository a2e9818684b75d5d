using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tessera.Engine.Assets;
using Tessera.Engine.Core;
using Tessera.Engine.Desktop.Fonts;
using Tessera.Engine.Desktop.Rendering;
using Tessera.Engine.Fonts;
using Tessera.Engine.Hosting;
using Tessera.Engine.Input;
using Tessera.Engine.Platform;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scenes;
using Tessera.Engine.Svg;

namespace Tessera.Engine.Desktop.Hosting;

/// <summary>
/// Runs the engine's frame loop in a native window: input from the devices, one engine step per
/// frame, the frame drawn by the scene renderer into a multisampled target and shown. While it runs
/// (<see cref="Run"/>), a frame in which nothing moved is not drawn and the window keeps its picture,
/// so an idle screen costs little; the first frame with input, a tween or anything else moving draws
/// again. F11 and Alt+Enter switch full screen. Only one window host may be made per process
/// (MonoGame's limit), so tests share one for their whole run.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private const float LongestStep = 0.1f;
    private const string DpiAwarenessHint = "SDL_WINDOWS_DPI_AWARENESS";

    private static int made;

    private readonly HostGame game;
    private readonly Task<FontLibrary> fontsLoading;
    private readonly WindowOptions options;
    private readonly WindowInput input = new();
    private SdlEvents? events;
    private FramePresenter? presenter;
    private SceneRenderer? renderer;
    private GpuOffscreenMeshRenderer? offscreen;
    private int? frameLimit;
    private string? capturePath;
    private bool started;
    private bool drawOnlyWhenMoving;
    private (int Width, int Height) drawnSize;
    private Scene? drawnScene;
    private Scene? shownScene;
    private KeyboardState lastKeyboard;

    public WindowHost(WindowOptions options, IAssetSource assets, IPlatformServices platform)
    {
        if (Interlocked.Increment(ref made) > 1)
            throw new InvalidOperationException("only one window host can be made in a process: MonoGame cannot start a second game");
        this.options = options;
        Context = new EngineContext(assets, platform);
        EngineContext.Current = Context;
        // The fonts are read and parsed on a worker while SDL and the graphics device open the window.
        fontsLoading = Task.Run(() => new FontLibrary(assets));
        Context.TextMeasurer = new DeferredTextMeasurer(() => Fonts.Faces);
        Loop = new EngineLoop(Context);
        Script = new InputScript(Context);
        // On Windows the window would otherwise be drawn small and scaled up, blurring the text.
        if (Environment.GetEnvironmentVariable(DpiAwarenessHint) == null) Environment.SetEnvironmentVariable(DpiAwarenessHint, "permonitorv2");
        if (SdlVideo.MissingDisplayReason(Environment.GetEnvironmentVariable) is { } missing) throw GraphicsUnavailableException.NoDisplay(missing);
        game = GraphicsUnavailableException.Guard(() => new HostGame(options));
        if (SdlVideo.InvisibleReason() is { } invisible)
        {
            game.Dispose();
            throw GraphicsUnavailableException.NoDisplay(invisible);
        }
        // A scene waiting to be shown (the home screen once the splash has faded) is shown without waiting for the frame's time.
        game.Urgent = () => Context.Scenes.LoadDue;
        game.Loaded += OnLoaded;
        game.Stepping += _ => CollectInput();
        game.Drawing += OnDrawing;
        game.Shown += OnShown;
        game.Window.KeyDown += (_, e) => input.KeyEvent(e.Key, down: true);
        game.Window.KeyUp += (_, e) => input.KeyEvent(e.Key, down: false);
        game.Window.FileDrop += (_, e) => input.FilesDropped(e.Files);
    }

    public EngineContext Context { get; }

    /// <summary>Input a script writes for the next frames; with <see cref="WindowOptions.ScriptedInput"/> it is the only input.</summary>
    public InputScript Script { get; }

    internal EngineLoop Loop { get; }

    internal FontLibrary Fonts => fontsLoading.GetAwaiter().GetResult();

    /// <summary>The device, once <see cref="Run"/> or <see cref="Step"/> has opened the window.</summary>
    internal GraphicsDevice GraphicsDevice => game.GraphicsDevice;

    /// <summary>The renderer of the scene, once the window is open.</summary>
    internal SceneRenderer Renderer => renderer ?? throw new InvalidOperationException("the window is not open yet");

    /// <summary>The part of the window the game draws in (all of it, or a centred portrait strip).</summary>
    public ContentArea Area { get; private set; }

    /// <summary>Why the capture of the last <see cref="Run"/> could not be written, or null.</summary>
    public string? CaptureError { get; private set; }

    /// <summary>The window's size and place when windowed and whether it fills the screen, for the next start to restore.</summary>
    public WindowPlacement Placement => game.Placement;

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames drawn so far: fewer than run while nothing moves.</summary>
    public int DrawnFrameCount { get; private set; }

    /// <summary>Runs before the first frame, with the device made and the screen size known: load the first scene here.</summary>
    public event Action? Started;

    /// <summary>
    /// Runs until the window closes, or for <paramref name="frames"/> frames; with a capture path the
    /// last frame is written there as PNG before returning.
    /// </summary>
    public void Run(int? frames = null, string? capture = null)
    {
        frameLimit = frames;
        capturePath = capture;
        drawOnlyWhenMoving = !options.DrawEveryFrame;
        game.PacesFrames = true;
        GraphicsUnavailableException.Guard(game.Run);
    }

    /// <summary>Runs frames one at a time on the calling thread (tests and benchmarks), opening the window on the first; each is drawn.</summary>
    public void Step(int frames = 1) => Step(frames, onlyWhenMoving: false);

    /// <summary>Runs frames one at a time, drawing those in which something moved as <see cref="Run"/> does.</summary>
    internal void Step(int frames, bool onlyWhenMoving)
    {
        drawOnlyWhenMoving = onlyWhenMoving;
        try
        {
            for (var i = 0; i < frames; i++) GraphicsUnavailableException.Guard(game.RunOneFrame);
        }
        finally
        {
            drawOnlyWhenMoving = false;
        }
    }

    /// <summary>The last frame drawn, as straight RGBA bytes, top row first.</summary>
    public (int Width, int Height, byte[] Rgba) ReadFrame()
    {
        var frame = presenter?.Frame ?? throw new InvalidOperationException("no frame has been drawn yet");
        return (frame.width, frame.height, frame.ReadPixels());
    }

    public void Dispose()
    {
        if (ReferenceEquals(SvgOffscreen.Gpu, offscreen)) SvgOffscreen.Gpu = null;
        offscreen?.Dispose();
        events?.Dispose();
        renderer?.Dispose();
        presenter?.Dispose();
        game.Dispose();
    }

    private void OnLoaded()
    {
        presenter = new FramePresenter(game.GraphicsDevice);
        renderer = new SceneRenderer(game.GraphicsDevice, Fonts);
        events = SdlEvents.TryStart();
        input.WindowEvents = events;
        offscreen = new GpuOffscreenMeshRenderer(game.GraphicsDevice);
        SvgOffscreen.Gpu = offscreen;
        Loop.DrawPass = new FrameDrawPass(this);
        SetIcon();
        UpdateScreen();
        var (width, height) = game.BackBufferSize;
        Logging.Log.Info($"window {width}x{height}, drawing in {Area.Width}x{Area.Height} on {GraphicsAdapter.DefaultAdapter.Description}");
    }

    private void SetIcon()
    {
        if (options.IconPng is not { } png) return;
        try
        {
            var icon = ImageDecoder.Decode(png, "window icon");
            if (!SdlVideo.SetWindowIcon(game.Window.Handle, icon.width, icon.height, icon.pixels)) Logging.Log.Warning("the window system took no window icon");
        }
        catch (InvalidDataException e)
        {
            Logging.Log.Warning($"the window icon cannot be read: {e.Message}");
        }
    }

    private void CollectInput()
    {
        EngineContext.Current = Context;
        UpdateScreen();
        var keyboard = Keyboard.GetState();
        if (game.IsActive && ToggleRequested(keyboard)) game.ToggleFullScreen();
        if (!options.ScriptedInput) input.Collect(Context.Input.Pending, Area, game.IsActive);
        lastKeyboard = keyboard;
    }

    private bool ToggleRequested(KeyboardState keyboard)
    {
        bool Pressed(Keys key) => keyboard.IsKeyDown(key) && !lastKeyboard.IsKeyDown(key);
        var alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        return Pressed(Keys.F11) || alt && Pressed(Keys.Enter);
    }

    private void OnDrawing(GameTime time)
    {
        EngineContext.Current = Context;
        if (!started)
        {
            started = true;
            Started?.Invoke();
        }
        var seconds = options.FixedDeltaTime ?? Math.Clamp((float)time.ElapsedGameTime.TotalSeconds, 0f, LongestStep);
        var last = frameLimit is { } limit && FrameCount + 1 >= limit;
        // A capture is of its own frame; a window of a new size has no picture of that size yet.
        Loop.DrawsStillFrames = !drawOnlyWhenMoving;
        Loop.Step(seconds, forceDraw: last || game.BackBufferSize != drawnSize);
        ApplyPlatformRequests(seconds);
        FrameCount++;
        if (Loop.LastFrameDrawn)
        {
            DrawnFrameCount++;
            drawnScene = Context.Scenes.GetActiveScene();
            drawnSize = game.BackBufferSize;
        }
        // Without the window system's events nothing says when the window lost its picture, so the last one is shown every frame.
        var uncovered = events?.TakeUncovered() ?? true;
        game.ShowsFrame = Loop.LastFrameDrawn || uncovered;
        if (game.ShowsFrame) presenter!.Present();
        if (last) Finish();
    }

    /// <summary>The log tells when the window first showed a picture, and each scene's first: how long starting and loading took.</summary>
    private void OnShown()
    {
        if (drawnScene == shownScene) return;
        var seconds = Logging.Log.SecondsSinceStart;
        if (shownScene == null) Logging.Log.Info(string.Create(CultureInfo.InvariantCulture, $"first frame shown {seconds:0.00} s after start"));
        shownScene = drawnScene;
        if (shownScene != null) Logging.Log.Info(string.Create(CultureInfo.InvariantCulture, $"scene '{shownScene.name}' first shown {seconds:0.00} s after start"));
    }

    /// <summary>What the game asked of the desktop during the frame: a gamepad's rumble, quitting.</summary>
    private void ApplyPlatformRequests(float seconds)
    {
        if (Context.Platform is DesktopPlatformServices desktop)
            desktop.Rumble.Step(seconds, strength => GamePad.SetVibration(PlayerIndex.One, strength, strength));
        if (Context.Platform.QuitRequested) game.Exit();
    }

    private void Finish()
    {
        if (capturePath != null)
        {
            var (width, height, rgba) = ReadFrame();
            try
            {
                PngEncoder.Write(capturePath, width, height, rgba);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CaptureError = e.Message;
            }
        }
        game.Exit();
    }

    private void UpdateScreen()
    {
        var (width, height) = game.BackBufferSize;
        Area = WindowSizing.ContentArea(width, height);
        Context.Screen.width = Area.Width;
        Context.Screen.height = Area.Height;
    }

    /// <summary>Plugged into the engine loop: draws the frame's scenes into the frame target.</summary>
    private sealed class FrameDrawPass(WindowHost host) : IDrawPass
    {
        public void Draw(EngineContext context)
        {
            var (width, height) = host.game.BackBufferSize;
            host.presenter!.Begin(width, height, host.options.BorderColour);
            host.renderer!.Render(context, host.Area);
        }
    }
}
