using Tessera.Engine.Assets;
using Tessera.Engine.Core;
using Tessera.Engine.Fonts;
using Tessera.Engine.Input;
using Tessera.Engine.Platform;

namespace Tessera.Engine.Hosting;

/// <summary>
/// Runs the frame loop without a window or graphics device. It creates a fresh context and makes it
/// current; tests inject pointer, touch, wheel, key and file-drop input, then step frames with a fixed time step.
/// Screen points are pixels with y up from the bottom-left. Errors thrown by game code during a
/// step are rethrown after it. When the assets hold the game's fonts, labels measure with them.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int width = 1080, int height = 1920, IAssetSource? assets = null, IPlatformServices? platform = null)
    {
        Context = new EngineContext(assets, platform);
        Context.Screen.width = width;
        Context.Screen.height = height;
        if (DeferredTextMeasurer.CanMeasureWith(Context.Assets)) Context.TextMeasurer = new DeferredTextMeasurer(Context.Assets);
        Loop = new EngineLoop(Context);
        Script = new InputScript(Context);
        EngineContext.Current = Context;
    }

    public EngineContext Context { get; }

    internal EngineLoop Loop { get; }

    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>How long a lockstep frame waits for the background work before the run is taken as hung.</summary>
    public static readonly TimeSpan BackgroundTimeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// After each frame, wait until the context's background work is done: what a worker makes then reaches
    /// the main thread at the same frame on every run, and a test steps no frames while it waits for it.
    /// </summary>
    public bool LockstepBackground { get; set; }

    /// <summary>Rethrow errors of game code after each step (on by default).</summary>
    public bool ThrowOnErrors { get; set; } = true;

    public void Step() => Step(1);

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            EngineContext.Current = Context;
            Loop.Step(FixedDeltaTime);
            if (LockstepBackground && !Context.Background.WaitAll(BackgroundTimeout))
                throw new TimeoutException($"background work did not finish within {BackgroundTimeout.TotalSeconds} s of a frame");
            if (ThrowOnErrors && Context.Errors.Count > 0)
            {
                var errors = Context.Errors.ToArray();
                Context.Errors.Clear();
                throw errors.Length == 1 ? new InvalidOperationException("game code failed during a frame", errors[0]) : new AggregateException(errors);
            }
        }
    }

    /// <summary>Steps until game time has advanced by at least the given seconds.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FixedDeltaTime - 1e-4f)));

    public void Resize(int width, int height)
    {
        Context.Screen.width = width;
        Context.Screen.height = height;
    }

    /// <summary>The input the next frames see: this host has no devices, so only a script moves its pointer and keys.</summary>
    public InputScript Script { get; }

    public void PointerDown(float x, float y, int button = 0) => Script.PointerDown(x, y, button);

    public void PointerMove(float x, float y) => Script.PointerMove(x, y);

    public void PointerUp(float x, float y, int button = 0) => Script.PointerUp(x, y, button);

    /// <summary>A press and release at one point within the next frame.</summary>
    public void Click(float x, float y) => Script.Click(x, y);

    /// <summary>A finger of a touch screen: Began to put it down, Moved to move it, Ended to lift it.</summary>
    public void Touch(int fingerId, float x, float y, TouchPhase phase) => Script.Touch(fingerId, x, y, phase);

    public void Wheel(float delta) => Script.Wheel(delta);

    /// <summary>Presses and releases a key within the next frame.</summary>
    public void KeyPress(Key key) => Script.KeyPress(key);

    public void KeyDown(Key key) => Script.KeyDown(key);

    public void KeyUp(Key key) => Script.KeyUp(key);

    /// <summary>Files dropped on the window, seen in the next frame.</summary>
    public void DropFiles(params string[] paths) => Script.DropFiles(paths);
}
