/*
 * Builds the one piece that serves as the pattern for copies, under an inactive holder so that it
 * neither shows nor runs itself. The node carries the picture, two outlines, a collider and the
 * SVGPiece behaviour; a child node carries the number. SVGPiece is added last and is given the
 * cameras, gesture, canvas and tooltip from the caller along with the parts made here. Picture and
 * number text are not set here.
 */
using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Nodes;
using Tessera.Engine.Physics2D;
using Tessera.Engine.Rendering;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Scenes;

/// <summary>The piece the loader copies for every piece of a step: its picture with a dark rim and a soft glow, its touch area and its number.</summary>
public static class PieceTemplateBuilder
{
    /// <summary>The height of the digits under a piece, in tray units.</summary>
    public const float NumberHeight = 30f;
    public static readonly Vector2 RimDistance = new(2f, -2f);

    public static SVGPiece Build(Camera mainCamera, Camera canvasCamera, Camera pieceCamera, TouchGesture touchGesture, Canvas pieceCanvas, PieceTooltip tooltip)
    {
        var holder = new Node("Piece Template Holder", ui: true);
        // Switched off before the piece goes under it, so the components added below do not wake
        // with their fields unset. The piece's own node stays active, so a copy placed under an
        // active parent is live at once.
        holder.SetActive(false);
        var node = new Node("Piece", ui: true) { layer = GameSceneBuilder.PieceLayer };
        node.transform.SetParent(holder.transform, false);
        // Present because the node is created with ui: true.
        var rt = node.rectTransform!;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);

        var image = node.AddComponent<SvgImage>();
        image.raycastTarget = false;
        var glow = node.AddComponent<Outline>();
        glow.effectColor = GameArt.PieceGlow;
        glow.softness = 1f;
        glow.useGraphicAlpha = true;
        var rim = node.AddComponent<Outline>();
        rim.effectColor = GameArt.PieceRim;
        rim.effectDistance = RimDistance;
        rim.useGraphicAlpha = true;
        var collider = node.AddComponent<BoxCollider2D>();

        var label = UiBuilder.Area(node.transform, "Number", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        label.sizeDelta = new Vector2(NumberHeight, NumberHeight);
        var digits = label.node.AddComponent<SvgImage>();
        digits.raycastTarget = false;
        var shadow = label.node.AddComponent<Shadow>();
        shadow.effectColor = GameArt.NumberShadow;
        shadow.effectDistance = new Vector2(0f, -3f);
        var number = label.node.AddComponent<PieceNumber>();
        number.image = digits;
        // Gives null for text that is not a plain decimal number, and the same cached picture
        // whenever a number repeats.
        number.pictures = NumberPictures.For;

        var piece = node.AddComponent<SVGPiece>();
        piece.mainCamera = mainCamera;
        piece.canvasCamera = canvasCamera;
        piece.pieceCamera = pieceCamera;
        // Both effects are Outline components on one node, so they are told apart by these
        // references and not by type: the rim here, the glow as circleOutline.
        piece.outline = rim;
        piece.circleOutline = glow;
        piece.touchGesture = touchGesture;
        piece.canvas = pieceCanvas;
        piece.canvasRt = pieceCanvas.rectTransform;
        piece.rt = rt;
        piece.svgImage = image;
        piece.boxCollider = collider;
        piece.textMesh = number;
        piece.tooltip = tooltip;
        piece.pieceType = PieceType.VectorImage;
        return piece;
    }
}
