using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;

namespace Tessera.Samples.Widgets;

/// <summary>Slides its rectangle from right to left and round again, so a clipping mask can be seen working.</summary>
public sealed class Marquee : Behaviour
{
    public float speed { get; set; } = 90f;

    public float span { get; set; } = 600f;

    protected override void Update()
    {
        var rect = (RectTransform)transform;
        var x = span / 2f - Time.time * speed % span;
        rect.anchoredPosition = new System.Numerics.Vector2(x, rect.anchoredPosition.Y);
    }
}

/// <summary>Breathes its graphic's alpha between a low and full, showing that fades change only alpha.</summary>
public sealed class AlphaPulse : Behaviour
{
    public float low { get; set; } = 0.15f;

    public float period { get; set; } = 2.4f;

    protected override void Update()
    {
        var graphic = GetComponent<Graphic>();
        if (graphic == null) return;
        var wave = 0.5f + 0.5f * MathF.Cos(Time.time * MathF.Tau / period);
        graphic.color = graphic.color.WithAlpha(low + (1f - low) * wave);
    }
}

/// <summary>
/// Keeps the demo camera at one world unit per hundred canvas units with the canvas's top edge at
/// a fixed world height, so the world behind the canvas stays under its window on taller screens.
/// </summary>
public sealed class CanvasAlignedCamera : Behaviour
{
    public float topEdge { get; set; } = 9.6f;

    protected override void LateUpdate()
    {
        var camera = GetComponent<Tessera.Engine.Rendering.Camera>();
        if (camera == null || Tessera.Engine.Input.Screen.width <= 0) return;
        var canvasHeight = 1080f * Tessera.Engine.Input.Screen.height / Tessera.Engine.Input.Screen.width;
        camera.orthographicSize = canvasHeight * WidgetsDemo.WorldUnitsPerCanvasUnit / 2f;
        var position = transform.localPosition;
        transform.localPosition = position with { Y = topEdge - camera.orthographicSize };
    }
}
