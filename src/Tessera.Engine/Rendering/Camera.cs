using System.Numerics;
using Tessera.Engine.Core;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z from its node; <see cref="orthographicSize"/> is half the
/// visible height in world units. Its <see cref="rect"/> is the part of the screen it draws into
/// (viewport units 0..1). Screen points are pixels with y up from the bottom-left.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public bool orthographic { get; set; } = true;

    public float orthographicSize { get; set; } = 5f;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Draw order: cameras with a higher depth draw later, on top.</summary>
    public float depth { get; set; }

    /// <summary>Bit mask of the layers this camera draws and rays from it hit.</summary>
    public int cullingMask { get; set; } = -1;

    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    /// <summary>The image the camera draws into instead of the screen; its <see cref="rect"/> is then a part of that image.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>The first live camera whose node is tagged "MainCamera".</summary>
    public static Camera? main => EngineContext.Current.Cameras.main;

    public static Camera[] allCameras => EngineContext.Current.Cameras.ByDepth();

    public Rect pixelRect
    {
        get
        {
            var (width, height) = targetTexture is { isReleased: false } target
                ? (target.width, target.height)
                : (node.Context.Screen.width, node.Context.Screen.height);
            return new Rect(rect.x * width, rect.y * height, rect.width * width, rect.height * height);
        }
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);

    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    public float aspect
    {
        get
        {
            var pixels = pixelRect;
            return pixels.height <= 0f ? 1f : pixels.width / pixels.height;
        }
    }

    /// <summary>Half the visible width in world units.</summary>
    public float orthographicHalfWidth => orthographicSize * aspect;

    public bool DrawsLayer(int layer) => (cullingMask & (1 << layer)) != 0;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        RequireOrthographic();
        var local = ToCameraSpace(world);
        return new Vector3(local.X / (2f * orthographicHalfWidth) + 0.5f, local.Y / (2f * orthographicSize) + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        RequireOrthographic();
        var local = new Vector3((viewport.X - 0.5f) * 2f * orthographicHalfWidth, (viewport.Y - 0.5f) * 2f * orthographicSize, viewport.Z);
        return FromCameraSpace(local);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var pixels = pixelRect;
        return new Vector3(pixels.x + viewport.X * pixels.width, pixels.y + viewport.Y * pixels.height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var pixels = pixelRect;
        return new Vector3(Divide(screen.X - pixels.x, pixels.width), Divide(screen.Y - pixels.y, pixels.height), screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point under a screen point; its z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0f));

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, nearClipPlane));
        return new Ray(origin, Vector3.UnitZ);
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport, nearClipPlane));
        return new Ray(origin, Vector3.UnitZ);
    }

    /// <summary>From world space to the camera's space (its position at the origin, its z rotation undone; scale ignored).</summary>
    private Vector3 ToCameraSpace(Vector3 world)
    {
        var offset = world - transform.position;
        var angle = -transform.eulerZ * MathF.PI / 180f;
        return new Vector3(offset.X * MathF.Cos(angle) - offset.Y * MathF.Sin(angle), offset.X * MathF.Sin(angle) + offset.Y * MathF.Cos(angle), offset.Z);
    }

    private Vector3 FromCameraSpace(Vector3 local)
    {
        var angle = transform.eulerZ * MathF.PI / 180f;
        var rotated = new Vector3(local.X * MathF.Cos(angle) - local.Y * MathF.Sin(angle), local.X * MathF.Sin(angle) + local.Y * MathF.Cos(angle), local.Z);
        return transform.position + rotated;
    }

    /// <summary>Whether a screen point falls inside this camera's part of the screen.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => pixelRect.Contains(screen);

    private void RequireOrthographic()
    {
        if (!orthographic) throw new NotSupportedException("this engine draws with orthographic cameras only");
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;

    internal override void OnBecameLive() => node.Context.Cameras.Add(this);

    internal override void OnStoppedLive() => node.Context.Cameras.Remove(this);
}
