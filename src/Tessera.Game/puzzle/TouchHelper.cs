using System.Numerics;
using Tessera.Engine.Input;
using InputState = Tessera.Engine.Input.Input;

namespace Tessera.Game.Puzzle;

/// <summary>The first touch of the game scene, or the mouse's first button when no finger touches.</summary>
public static class TouchHelper
{
    public static bool IsTouchBegan() =>
        InputState.touchCount == 1 ? InputState.GetTouch(0).phase == TouchPhase.Began : InputState.touchCount == 0 && InputState.GetMouseButtonDown(0);

    public static bool IsTouchMoved() =>
        InputState.touchCount == 1 ? InputState.GetTouch(0).phase == TouchPhase.Moved : InputState.touchCount == 0 && InputState.GetMouseButton(0);

    public static bool IsTouchEnded() =>
        InputState.touchCount == 1 ? InputState.GetTouch(0).phase is TouchPhase.Ended or TouchPhase.Canceled : InputState.touchCount == 0 && InputState.GetMouseButtonUp(0);

    public static bool IsTwoTouch() => InputState.touchCount == 2;

    public static int GetTouchCount() => InputState.touchCount;

    public static int GetFingerId() => InputState.touchCount > 0 ? InputState.GetTouch(0).fingerId : 0;

    public static Vector3 GetFirstTouchPos() =>
        InputState.touchCount > 0 ? new Vector3(InputState.GetTouch(0).position, 0f) : new Vector3(InputState.mousePosition, 0f);

    /// <summary>Whether the first pointer is held: a finger down, or the mouse's first button.</summary>
    public static bool IsFirstPointerHeld() => InputState.touchCount > 0 || InputState.GetMouseButton(0);
}
