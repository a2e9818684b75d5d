using System.Numerics;
using Tessera.Engine.Assets;
using Tessera.Engine.Core;
using Tessera.Engine.Fonts;
using Tessera.Engine.Input;
using Tessera.Engine.Platform;

namespace Tessera.Engine.Hosting;

/// <summary>
/// Runs the frame loop without a window or graphics device. It creates a fresh context and makes it
/// current; tests inject pointer, touch, wheel and key input, then step frames with a fixed time step.
/// Screen points are pixels with y up from the bottom-left. Errors thrown by game code during a
/// step are rethrown after it. When the assets hold the game's fonts, labels measure with them.
/// </summary>
public sealed class HeadlessHost
{
    private readonly Dictionary<int, Vector2> fingers = [];

    public HeadlessHost(int width = 1080, int height = 1920, IAssetSource? assets = null, IPlatformServices? platform = null)
    {
        Context = new EngineContext(assets, platform);
        Context.Screen.width = width;
        Context.Screen.height = height;
        if (DeferredTextMeasurer.CanMeasureWith(Context.Assets)) Context.TextMeasurer = new DeferredTextMeasurer(Context.Assets);
        Loop = new EngineLoop(Context);
        EngineContext.Current = Context;
    }

    public EngineContext Context { get; }

    internal EngineLoop Loop { get; }

    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Rethrow errors of game code after each step (on by default).</summary>
    public bool ThrowOnErrors { get; set; } = true;

    private InputFrame Pending => Context.Input.Pending;

    public void Step() => Step(1);

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            EngineContext.Current = Context;
            Loop.Step(FixedDeltaTime);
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

    public void PointerDown(float x, float y, int button = 0)
    {
        Pending.mousePosition = new Vector2(x, y);
        Pending.mouseHeld[button] = true;
        Pending.mousePressed[button] = true;
    }

    public void PointerMove(float x, float y) => Pending.mousePosition = new Vector2(x, y);

    public void PointerUp(float x, float y, int button = 0)
    {
        Pending.mousePosition = new Vector2(x, y);
        Pending.mouseHeld[button] = false;
        Pending.mouseReleased[button] = true;
    }

    /// <summary>A press and release at one point within the next frame.</summary>
    public void Click(float x, float y)
    {
        PointerDown(x, y);
        PointerUp(x, y);
    }

    /// <summary>A finger of a touch screen: Began to put it down, Moved to move it, Ended to lift it.</summary>
    public void Touch(int fingerId, float x, float y, TouchPhase phase)
    {
        var position = new Vector2(x, y);
        var delta = fingers.TryGetValue(fingerId, out var last) ? position - last : Vector2.Zero;
        if (phase is TouchPhase.Ended or TouchPhase.Canceled) fingers.Remove(fingerId);
        else fingers[fingerId] = position;
        var touches = Pending.touches;
        var index = touches.FindIndex(t => t.fingerId == fingerId);
        var touch = new Input.Touch(fingerId, position, delta, phase);
        if (index >= 0) touches[index] = touch;
        else touches.Add(touch);
    }

    public void Wheel(float delta) => Pending.scrollDelta += new Vector2(0f, delta);

    /// <summary>Presses and releases a key within the next frame.</summary>
    public void KeyPress(Key key)
    {
        Pending.keysPressed.Add(key);
        Pending.keysReleased.Add(key);
    }

    public void KeyDown(Key key)
    {
        Pending.keysHeld.Add(key);
        Pending.keysPressed.Add(key);
    }

    public void KeyUp(Key key)
    {
        Pending.keysHeld.Remove(key);
        Pending.keysReleased.Add(key);
    }
}
