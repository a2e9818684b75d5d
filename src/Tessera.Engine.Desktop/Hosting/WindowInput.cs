using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Tessera.Engine.Input;
using PlayerIndex = Microsoft.Xna.Framework.PlayerIndex;
using Touch = Tessera.Engine.Input.Touch;
using Vector2 = System.Numerics.Vector2;
using TouchLocationState = Microsoft.Xna.Framework.Input.Touch.TouchLocationState;

namespace Tessera.Engine.Desktop.Hosting;

/// <summary>
/// Polls mouse, keyboard, touch screen and the first gamepad once a frame and writes what changed
/// into the engine's pending input, in the game's screen pixels (y up from the strip's bottom-left).
/// A gamepad's stick and pad act as arrow keys, A as Enter, B as the back action, Start as Escape.
/// Files dropped on the window between two frames reach the next frame in the order they came.
/// </summary>
internal sealed class WindowInput
{
    private const float WheelNotch = 120f;
    private const float StickThreshold = 0.5f;

    private readonly Dictionary<int, Vector2> fingers = [];
    private readonly PressTracker<Key> keys = new();
    private readonly PressTracker<int> buttons = new();
    private readonly HashSet<int> pressedButtons = [];
    private readonly HashSet<int> releasedButtons = [];
    private readonly List<string> droppedFiles = [];
    private MouseState lastMouse;
    private bool seenMouse;

    /// <summary>The window system's own mouse and drop events, when it offers them; else the mouse is polled only and drops come from MonoGame.</summary>
    public SdlEvents? WindowEvents { get; set; }

    public void Collect(InputFrame pending, ContentArea area, bool windowActive)
    {
        CollectMouse(pending, area, windowActive);
        CollectKeys(pending, windowActive);
        CollectTouches(pending, area);
        while (WindowEvents != null && WindowEvents.TryTakeDrop(out var path)) droppedFiles.Add(path);
        pending.droppedFiles.AddRange(droppedFiles);
        droppedFiles.Clear();
    }

    /// <summary>Files MonoGame says were dropped on the window; heard only where the window system's own events are not.</summary>
    public void FilesDropped(IEnumerable<string> paths)
    {
        if (WindowEvents == null) droppedFiles.AddRange(paths.Where(path => !string.IsNullOrEmpty(path)));
    }

    private void CollectMouse(InputFrame pending, ContentArea area, bool windowActive)
    {
        var mouse = Mouse.GetState();
        if (!seenMouse)
        {
            lastMouse = mouse;
            seenMouse = true;
        }
        var (x, y) = WindowEvents?.Position ?? (mouse.X, mouse.Y);
        pending.mousePosition = area.ToScreen(x, y);
        while (WindowEvents != null && WindowEvents.TryTake(out var buttonEvent)) buttons.Event(buttonEvent.Button, buttonEvent.Down);
        var down = new HashSet<int>();
        if (windowActive)
        {
            if (mouse.LeftButton == ButtonState.Pressed) down.Add(0);
            if (mouse.RightButton == ButtonState.Pressed) down.Add(1);
            if (mouse.MiddleButton == ButtonState.Pressed) down.Add(2);
            pending.scrollDelta += new Vector2(
                (mouse.HorizontalScrollWheelValue - lastMouse.HorizontalScrollWheelValue) / WheelNotch,
                (mouse.ScrollWheelValue - lastMouse.ScrollWheelValue) / WheelNotch);
        }
        pressedButtons.Clear();
        releasedButtons.Clear();
        buttons.Frame(down, windowActive, pressedButtons, releasedButtons);
        for (var i = 0; i < InputFrame.MouseButtonCount; i++)
        {
            pending.mousePressed[i] |= pressedButtons.Contains(i);
            pending.mouseReleased[i] |= releasedButtons.Contains(i);
            pending.mouseHeld[i] = down.Contains(i);
        }
        lastMouse = mouse;
    }

    /// <summary>A key event of the window, between two frames: a key tapped faster than a frame still counts.</summary>
    public void KeyEvent(Microsoft.Xna.Framework.Input.Keys key, bool down)
    {
        var mapped = KeyMap.Map(key);
        if (mapped != Key.None) keys.Event(mapped, down);
    }

    private void CollectKeys(InputFrame pending, bool windowActive)
    {
        var now = new HashSet<Key>();
        if (windowActive)
        {
            foreach (var key in Keyboard.GetState().GetPressedKeys())
            {
                var mapped = KeyMap.Map(key);
                if (mapped != Key.None) now.Add(mapped);
            }
            if (Mouse.GetState().XButton1 == ButtonState.Pressed) now.Add(Key.Back);
            AddGamePad(now);
        }
        keys.Frame(now, windowActive, pending.keysPressed, pending.keysReleased);
        pending.keysHeld.Clear();
        pending.keysHeld.UnionWith(now);
    }

    private static void AddGamePad(HashSet<Key> keys)
    {
        var pad = GamePad.GetState(PlayerIndex.One);
        if (!pad.IsConnected) return;
        if (pad.IsButtonDown(Buttons.A)) keys.Add(Key.Enter);
        if (pad.IsButtonDown(Buttons.B) || pad.IsButtonDown(Buttons.Back)) keys.Add(Key.Back);
        if (pad.IsButtonDown(Buttons.Start)) keys.Add(Key.Escape);
        var stick = pad.ThumbSticks.Left;
        if (pad.IsButtonDown(Buttons.DPadUp) || stick.Y > StickThreshold) keys.Add(Key.Up);
        if (pad.IsButtonDown(Buttons.DPadDown) || stick.Y < -StickThreshold) keys.Add(Key.Down);
        if (pad.IsButtonDown(Buttons.DPadLeft) || stick.X < -StickThreshold) keys.Add(Key.Left);
        if (pad.IsButtonDown(Buttons.DPadRight) || stick.X > StickThreshold) keys.Add(Key.Right);
    }

    private void CollectTouches(InputFrame pending, ContentArea area)
    {
        foreach (var location in TouchPanel.GetState())
        {
            var position = area.ToScreen(location.Position.X, location.Position.Y);
            var delta = fingers.TryGetValue(location.Id, out var last) ? position - last : Vector2.Zero;
            var phase = location.State switch
            {
                TouchLocationState.Pressed => TouchPhase.Began,
                TouchLocationState.Moved => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
                TouchLocationState.Released => TouchPhase.Ended,
                _ => TouchPhase.Canceled,
            };
            pending.touches.RemoveAll(t => t.fingerId == location.Id);
            pending.touches.Add(new Touch(location.Id, position, delta, phase));
            if (phase is TouchPhase.Ended or TouchPhase.Canceled) fingers.Remove(location.Id);
            else fingers[location.Id] = position;
        }
    }
}
