using System.Numerics;
using Tessera.Engine.Animation;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Services.Effects;

/// <summary>
/// A touch wave: where the pointer is, a ripple from a pool of <see cref="PoolSize"/> copies of
/// <see cref="WaveObject"/> plays its open/close animation once. A tap while every ripple is in use
/// makes none.
/// </summary>
public sealed class ClickedPulseAnimation : Behaviour
{
    public const string RoundChildName = "ClickedRound";

    public Node WaveObject = null!;
    public int PoolSize = 4;
    public PulsePool poolClass = null!;

    /// <summary>A pooled ripple at the pointer. <paramref name="Parent"/> is not used: the ripple becomes a child of this component.</summary>
    public void CreateWave(Transform? Parent)
    {
        if (poolClass.GetObject() is { } wave) PlayAtPointer(wave);
    }

    /// <summary>The child "ClickedRound" played at the pointer instead of a pooled ripple; nothing without that child.</summary>
    public void CreateWave2(Transform? Parent)
    {
        if (transform.Find(RoundChildName) is { } round) PlayAtPointer(round.node);
    }

    /// <summary>The first UI object under the pointer that is both a button and a mask, or none.</summary>
    public Node? UiHitted()
    {
        foreach (var hit in EventSystem.current.RaycastAll(PointerOnScreen()))
        {
            var hitNode = hit.graphic.node;
            if (hitNode.GetComponent<Button>() != null && hitNode.GetComponent<Mask>() != null) return hitNode;
        }
        return null;
    }

    protected override void Awake()
    {
        poolClass = node.AddComponent<PulsePool>();
        poolClass.CreatePool(WaveObject, PoolSize);
    }

    private void PlayAtPointer(Node wave)
    {
        wave.transform.SetParent(transform, false);
        var local = transform.InverseTransformPoint(PointerInWorld());
        wave.transform.localPosition = new Vector3(local.X, local.Y, 0f);
        wave.GetComponent<OpenCloseAnimation>()?.Animate();
    }

    private static Vector2 PointerOnScreen()
    {
        var pointer = TouchHelper.GetFirstTouchPos();
        return new Vector2(pointer.X, pointer.Y);
    }

    /// <summary>The pointer in the world of this component's canvas: screen pixels for an overlay, else through its camera.</summary>
    private Vector3 PointerInWorld()
    {
        var screen = PointerOnScreen();
        var canvas = GetComponentInParent<Canvas>();
        var camera = canvas != null ? canvas.eventCamera : Engine.Rendering.Camera.main;
        return camera == null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(screen);
    }
}
