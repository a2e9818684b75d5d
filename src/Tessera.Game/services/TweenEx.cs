using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;

namespace Tessera.Game.Services;

/// <summary>Image cross-fades and alpha helpers around the tween engine. Working state lives in each tween's closure.</summary>
public static class TweenEx
{
    /// <summary>
    /// Shows <paramref name="to"/> on <paramref name="image"/> by fading a temporary child copy in over the
    /// old picture; the image ends at alpha 1 showing the new sprite. Returns the tween, so that callers may
    /// set its ease. Killing it removes the temporary child.
    /// </summary>
    public static Tweener<float> DOCrossfadeImage(Image image, Sprite? to, float duration, Action? OnComplete = null)
    {
        ArgumentNullException.ThrowIfNull(image);
        var child = CreateTempChildImage(image);
        var progress = 0f;
        SetAlpha(child, 0f);
        child.sprite = to;
        return Tweens.To(() => progress, p =>
            {
                progress = p;
                SetAlpha(image, 1f - progress);
                SetAlpha(child, progress);
            }, 1f, duration)
            .SetTarget(image)
            .SetId(child)
            .OnComplete(() =>
            {
                image.sprite = to;
                SetAlpha(image, GetAlpha(child));
                ReleaseTempChild(child);
                OnComplete?.Invoke();
            })
            .OnKill(() => ReleaseTempChild(child));
    }

    /// <summary>The image's temporary child, made stretched over it when it has none yet.</summary>
    public static Image CreateTempChildImage(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var name = GetTempChildName(image);
        for (var i = 0; i < image.transform.childCount; i++)
        {
            var existing = image.transform.GetChild(i);
            if (existing.name == name && existing.GetComponent<Image>() is { } reused && EngineObject.IsAlive(reused)) return reused;
        }
        var node = new Node(name, ui: true);
        var rect = (RectTransform)node.transform;
        rect.SetParent(image.transform, false);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
        rect.localScale = Vector3.One;
        rect.localPosition = rect.localPosition with { Z = 0f };
        var childImage = node.AddComponent<Image>();
        childImage.preserveAspect = image.preserveAspect;
        // A frame cut in nine must keep its borders while the new picture fades in over it.
        childImage.type = image.type;
        childImage.pixelsPerUnitMultiplier = image.pixelsPerUnitMultiplier;
        childImage.fillCenter = image.fillCenter;
        childImage.raycastTarget = false;
        return childImage;
    }

    public static string GetTempChildName(Image image) => string.Format("TempCloneChild_{0}", image.GetInstanceID());

    /// <summary>
    /// Destroys the temporary child's object if it still exists, at once: a cross-fade started from a
    /// completion in the same frame must make a fresh child rather than find the dying one.
    /// </summary>
    public static void RemoveTempChildImage(Image childImage)
    {
        if (EngineObject.IsAlive(childImage)) Node.DestroyImmediate(childImage.node);
    }

    public static float GetAlpha(Graphic graphic) => graphic.color.a;

    public static void SetAlpha(Graphic graphic, float alpha) => graphic.color = graphic.color.WithAlpha(alpha);

    /// <summary>A child shared by cross-fades that overlap stays until the last of them ends.</summary>
    private static void ReleaseTempChild(Image child)
    {
        if (!Tweens.IsTweening(child)) RemoveTempChildImage(child);
    }
}
