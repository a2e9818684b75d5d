using Tessera.Engine.Core;
using Tessera.Engine.UI;

namespace Tessera.App.Demo;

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
