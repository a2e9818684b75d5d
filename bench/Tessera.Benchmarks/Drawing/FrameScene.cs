/*
 * Builds the benchmark's images, labels and mesh as a node tree for the engine to draw. Load
 * registers a scene whose builder captures the content, then asks the scene manager for that scene
 * by name. Build adds the children to one canvas in drawing order, and Place gives each of them a
 * rectangle measured from the canvas's bottom-left corner, the coordinates the content uses.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Engine.Scenes;
using Tessera.Engine.UI;

namespace Tessera.Benchmarks.Drawing;

/// <summary>The benchmark frame as engine nodes: one overlay canvas holding the images, the labels and, over them, a mesh renderer.</summary>
internal static class FrameScene
{
    public static void Load(FrameContent content)
    {
        SceneManager.Register("bench-frame", _ => Build(content));
        SceneManager.LoadScene("bench-frame");
    }

    private static void Build(FrameContent content)
    {
        var canvasNode = new Node("Canvas", ui: true);
        canvasNode.AddComponent<Canvas>();
        var canvas = canvasNode.rectTransform!;

        var texture = new Texture2D(content.PictureSize, content.PictureSize, content.PictureRgba);
        // One sprite serves all the images, as the bare frame uses one texture for them.
        var sprite = new Sprite(texture);
        foreach (var position in content.Images)
            Place(canvas, "Image", position, new Vector2(FrameContent.ImageSize)).node.AddComponent<Image>().sprite = sprite;

        foreach (var (text, position) in content.Labels)
        {
            // The content gives a label's top edge, but Place wants the bottom one: Y 100 becomes
            // a rectangle from 60 to 100.
            var rect = Place(canvas, "Label", position - new Vector2(0f, 40f), new Vector2(400f, 40f));
            var label = rect.node.AddComponent<Text>();
            label.text = text;
            label.fontSize = FrameContent.LabelFontSize;
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            label.verticalOverflow = VerticalWrapMode.Overflow;
        }

        // The vertices are already in frame pixels, so the mesh only needs its origin at the
        // canvas's corner and no size.
        var mesh = Place(canvas, "Mesh", Vector2.Zero, Vector2.Zero);
        mesh.node.AddComponent<MeshRenderer>().mesh = new Mesh
        {
            vertices = content.MeshPositions,
            colors = content.MeshColours,
            triangles = content.MeshTriangles,
        };
    }

    /// <summary>A rectangle with its bottom-left corner at a pixel of the frame.</summary>
    private static RectTransform Place(RectTransform canvas, string name, Vector2 bottomLeft, Vector2 size)
    {
        var rect = new Node(name, ui: true).rectTransform!;
        rect.SetParent(canvas, false);
        // Anchors and pivot at zero make anchoredPosition the distance from the canvas's
        // bottom-left corner to the rectangle's own.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = bottomLeft;
        rect.sizeDelta = size;
        return rect;
    }
}
