/*
 * Drags the main camera with the mouse: the press stores the pointer's and the camera's start
 * points, and while the button is held the camera is placed from those two, not from its last
 * position, so no error builds up.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using InputState = Tessera.Engine.Input.Input;

namespace Tessera.Game.Puzzle;

/// <summary>A plain mover of the main camera by dragging with the mouse's first button.</summary>
public sealed class FlyCamera : Behaviour
{
    public const float MouseToWorld = 0.001f;

    public enum State
    {
        None = 0,
        Dragging = 1,
    }

    public State _State;
    public Vector3 _DragStartPos;
    public Vector3 _CameraStartPos;

    protected override void Update()
    {
        if (_State == State.None && InputState.GetMouseButtonDown(0)) InitDrag();
        if (_State != State.Dragging) return;
        if (InputState.GetMouseButton(0)) MoveCamera();
        if (InputState.GetMouseButtonUp(0)) FinishDrag();
    }

    public void InitDrag()
    {
        _DragStartPos = new Vector3(InputState.mousePosition, 0f);
        _CameraStartPos = Camera.main?.transform.position ?? Vector3.Zero;
        _State = State.Dragging;
    }

    public void MoveCamera()
    {
        if (Camera.main is not { } camera) return;
        // A pointer travel of 500 moves the camera 0.5 the same way; Z is kept because both
        // pointer vectors have 0 there.
        camera.transform.position = _CameraStartPos + MouseToWorld * (new Vector3(InputState.mousePosition, 0f) - _DragStartPos);
    }

    public void FinishDrag() => _State = State.None;
}
