using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.UI;

namespace Tessera.Game.Story;

/// <summary>
/// A copy of the thing a guide panel points at, drawn above the guide's dim so the player sees that thing
/// lit: its picture and its labels as they show now, at its place and size on the screen, kept in step
/// every frame (a zoomed camera, a resized window, a cross-faded picture, a caption switched off).
/// </summary>
public sealed class LitTarget : Behaviour
{
    private RectTransform? source;
    private Camera? camera;
    private readonly List<(Graphic Source, Graphic Copy)> parts = [];
    private bool changed = true;

    /// <summary>The thing copied, once <see cref="Follow"/> has been given one.</summary>
    public RectTransform? Source => source;

    /// <summary>The copies of its picture and labels, in the order they draw.</summary>
    public IEnumerable<Graphic> Copies => parts.Select(part => part.Copy);

    /// <summary>
    /// Copies <paramref name="target"/> from now on: its own picture, and the pictures and labels right under
    /// it. <paramref name="worldCamera"/> is the camera that sees it when it lies on a canvas in the world,
    /// null on a canvas over the screen.
    /// </summary>
    public void Follow(RectTransform target, Camera? worldCamera)
    {
        source = target;
        camera = worldCamera;
        foreach (var (_, copy) in parts) Node.Destroy(copy.node);
        parts.Clear();
        if (target.GetComponent<Image>() is { } own) parts.Add((own, CopyOf(own, UiBuilder.Area(transform, own.node.name, Vector2.Zero, Vector2.One))));
        for (var i = 0; i < target.childCount; i++)
        {
            var child = (RectTransform)target.GetChild(i);
            if (child.GetComponent<Graphic>() is { } part and (Image or Text)) parts.Add((part, CopyOf(part, Placed(child))));
        }
        changed = true;
    }

    protected override void LateUpdate()
    {
        if (!IsAlive(source)) return;
        Place(source!);
        foreach (var (part, copy) in parts)
        {
            var showing = part.node.activeInHierarchy;
            changed |= copy.node.activeSelf != showing || copy.color != part.color;
            copy.node.SetActive(showing);
            copy.color = part.color;
            if (part is Image image && copy is Image picture)
            {
                changed |= picture.sprite != image.sprite;
                picture.sprite = image.sprite;
            }
            else if (part is Text text && copy is Text label)
            {
                changed |= label.text != text.text;
                label.text = text.text;
            }
        }
    }

    protected override float drawRate
    {
        get
        {
            var rate = changed ? float.PositiveInfinity : 0f;
            changed = false;
            return rate;
        }
    }

    /// <summary>Lays the copy over the target as the screen shows it: the same pivot, size and screen scale.</summary>
    private void Place(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var bottomLeft = OnScreen(corners[0]);
        var topRight = OnScreen(corners[2]);
        var size = target.rect.size;
        var rect = (RectTransform)transform;
        var parentScale = rect.parent?.lossyScale.X ?? 1f;
        var scale = size.X > 0f && parentScale != 0f ? (topRight.X - bottomLeft.X) / size.X / parentScale : 1f;
        var at = bottomLeft + (topRight - bottomLeft) * target.pivot;
        var position = new Vector3(at.X, at.Y, rect.position.Z);
        changed |= rect.position != position || rect.localScale.X != scale || rect.sizeDelta != size;
        rect.pivot = target.pivot;
        rect.sizeDelta = size;
        rect.localScale = new Vector3(scale, scale, 1f);
        rect.position = position;
    }

    private Vector2 OnScreen(Vector3 world)
    {
        if (!IsAlive(camera)) return new Vector2(world.X, world.Y);
        var screen = camera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A rectangle of the copy placed in it as <paramref name="from"/> is placed in the target.</summary>
    private RectTransform Placed(RectTransform from)
    {
        var rect = UiBuilder.Area(transform, from.node.name, from.anchorMin, from.anchorMax);
        rect.pivot = from.pivot;
        rect.offsetMin = from.offsetMin;
        rect.offsetMax = from.offsetMax;
        return rect;
    }

    private static Graphic CopyOf(Graphic part, RectTransform rect)
    {
        Graphic copy = part switch
        {
            Image image => CopyOf(image, rect.node.AddComponent<Image>()),
            Text text => CopyOf(text, rect.node.AddComponent<Text>()),
            _ => throw new ArgumentException($"{part.GetType().Name} is neither a picture nor a label", nameof(part)),
        };
        copy.raycastTarget = false;
        if (part.GetComponent<Shadow>() is { } shadow)
        {
            var copied = rect.node.AddComponent<Shadow>();
            copied.effectColor = shadow.effectColor;
            copied.effectDistance = shadow.effectDistance;
            copied.useGraphicAlpha = shadow.useGraphicAlpha;
            copied.softness = shadow.softness;
        }
        return copy;
    }

    private static Image CopyOf(Image image, Image copy)
    {
        copy.preserveAspect = image.preserveAspect;
        copy.type = image.type;
        return copy;
    }

    private static Text CopyOf(Text label, Text copy)
    {
        copy.fontSize = label.fontSize;
        copy.fontStyle = label.fontStyle;
        copy.alignment = label.alignment;
        copy.lineSpacing = label.lineSpacing;
        copy.horizontalOverflow = label.horizontalOverflow;
        copy.verticalOverflow = label.verticalOverflow;
        copy.resizeTextForBestFit = label.resizeTextForBestFit;
        copy.resizeTextMinSize = label.resizeTextMinSize;
        copy.resizeTextMaxSize = label.resizeTextMaxSize;
        return copy;
    }
}
