/*
 * Assembles the node tree a game's picture is shown in and returns the handles needed to fill it.
 * One call makes a board node with the picture, the normal frame and the hard frame as children,
 * so the three move together. The celebration gets a world-space canvas of its own. What covers
 * what follows from the sorting-order constants, which must keep their ascending order.
 */
using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Scenes;

/// <summary>The board in the world: its picture, the frame of a normal game behind it, the hard game's frame over it, and the celebration's canvas.</summary>
public static class BoardBuilder
{
    public const int NormalFrameOrder = -1;
    public const int BoardOrder = 0;
    public const int HardFrameOrder = 1;
    public const int CelebrationOrder = 5;

    public sealed record Parts(SVGContainer Container, Node NormalFrame, SpriteRenderer HardFrame, RectTransform Celebration);

    /// <summary>
    /// Only the normal frame gets its artwork here; the board renderer's picture and the hard
    /// frame's sprite are still unset on return.
    /// </summary>
    public static Parts Build(Camera mainCamera, Camera pieceCamera, TouchGesture touchGesture)
    {
        var boardNode = new Node("Board");
        var container = boardNode.AddComponent<SVGContainer>();
        var rendererNode = new Node("Board Renderer");
        rendererNode.transform.SetParent(boardNode.transform, false);
        var renderer = rendererNode.AddComponent<SvgRenderer>();
        renderer.sortingOrder = BoardOrder;
        container.mainCamera = mainCamera;
        container.pieceCamera = pieceCamera;
        container.touchGesture = touchGesture;
        container.renderer = renderer;

        var normalFrame = new Node("Normal Frame");
        normalFrame.transform.SetParent(boardNode.transform, false);
        var frameRenderer = normalFrame.AddComponent<SvgRenderer>();
        frameRenderer.picture = GameArt.NormalFramePicture();
        frameRenderer.sortingOrder = NormalFrameOrder;

        var hardFrameNode = new Node("Hard Frame");
        hardFrameNode.transform.SetParent(boardNode.transform, false);
        var hardFrame = hardFrameNode.AddComponent<SpriteRenderer>();
        hardFrame.sortingOrder = HardFrameOrder;
        // The normal frame stays active and the hard frame starts inactive, so a hard game has to
        // switch both.
        hardFrameNode.SetActive(false);

        // This node is not parented to the board, so moving or scaling the board leaves the
        // celebration where it is.
        var canvasNode = new Node("Celebration Canvas", ui: true);
        canvasNode.transform.localScale = new Vector3(GameSceneBuilder.CelebrationCanvasScale, GameSceneBuilder.CelebrationCanvasScale, 1f);
        var canvas = canvasNode.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = CelebrationOrder;
        canvasNode.rectTransform!.sizeDelta = new Vector2(1080f, 1920f);
        var celebration = UiBuilder.Area(canvasNode.transform, "Completed Animation", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        celebration.node.SetActive(false);
        return new Parts(container, normalFrame, hardFrame, celebration);
    }
}
