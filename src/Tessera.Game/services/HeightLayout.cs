using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Game.Services;

/// <summary>
/// A screen whose layout follows the height of its parent rectangle (in canvas units): laid out when it
/// is created, and again whenever that height changes (the window was resized) while it is live.
/// </summary>
public abstract class HeightLayout : Behaviour, ILayoutController
{
    private float laidOutFor = float.NaN;

    /// <summary>The height of the parent rectangle, or of the screen's own when it has no parent rectangle.</summary>
    public float ParentHeight => (transform.parent as RectTransform ?? (RectTransform)transform).rect.height;

    public void SetLayout()
    {
        var height = ParentHeight;
        if (height <= 0f || height == laidOutFor) return;
        laidOutFor = height;
        LayOut(height);
    }

    /// <summary>Places the screen's parts for a parent of height <paramref name="h"/>.</summary>
    protected abstract void LayOut(float h);

    /// <summary>Subclasses that wake with work of their own call this first.</summary>
    protected override void Awake() => SetLayout();

    /// <summary>The usual layout map between the tallest screens and 16:9 ones.</summary>
    protected static float Tall(float h, float tall, float wide) =>
        NumberUtils.LerpRange(h, Data.GameHelper.TALL_CANVAS_HEIGHT, Data.GameHelper.WIDE_CANVAS_HEIGHT, tall, wide);
}
