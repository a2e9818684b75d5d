/*
 * Builds the tray's node tree under the canvas in one pass and hands back the three pieces callers
 * need. The panel node carries the clipping mask, the scroll and the piece container together, and
 * is its own viewport. Content is what the scroll moves, and the row inside it is given to the
 * container.
 */
using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Scenes;

/// <summary>The piece tray along the bottom of the piece canvas, and the tooltip a dragged piece shows.</summary>
public static class TrayBuilder
{
    public const float PanelHeight = 360f;
    public const float PanelInset = 24f;
    public const float RowHeight = 200f;
    public const float RowY = 180f;
    public static readonly Vector2 TooltipSize = new(104f, 76f);

    public sealed record Parts(RectTransform Panel, PieceImageContainer Container, PieceTooltip Tooltip);

    public static Parts Build(RectTransform canvas, TouchGesture touchGesture)
    {
        var panel = UiBuilder.Area(canvas, "Piece Image Panel", Vector2.Zero, new Vector2(1f, 0f));
        panel.pivot = new Vector2(0.5f, 0.5f);
        // Both vertical anchors sit on the canvas's bottom edge, so the height is exactly 360,
        // while the zero width delta keeps the full canvas width.
        panel.sizeDelta = new Vector2(0f, PanelHeight);
        var backdrop = UiBuilder.Area(panel, "Backdrop", Vector2.Zero, Vector2.One, new Vector2(PanelInset, 0f), new Vector2(-PanelInset, 0f));
        UiBuilder.Rounded(backdrop, GameArt.TrayPanel, 56f, raycastTarget: true);
        // The 56 inset matches the backdrop's corner radius, so this 3-unit line covers only the
        // straight part of the top edge.
        var edge = UiBuilder.Area(backdrop, "Edge", new Vector2(0f, 1f), Vector2.One, new Vector2(56f, -3f), new Vector2(-56f, 0f));
        UiBuilder.Rounded(edge, GameArt.TrayEdge, 1.5f);
        panel.node.AddComponent<RectMask2D>();

        var content = UiBuilder.Area(panel, "Content", Vector2.Zero, Vector2.One);
        // With the pivot on the left edge, widening the content extends it rightwards and leaves
        // its start in place.
        content.pivot = new Vector2(0f, 0.5f);
        var row = UiBuilder.Area(content, "Inner Content", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        row.sizeDelta = new Vector2(0f, RowHeight);
        row.anchoredPosition = new Vector2(0f, RowY);

        var scroll = panel.node.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = panel;
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.movementType = MovementType.Elastic;
        scroll.inertia = true;

        var container = panel.node.AddComponent<PieceImageContainer>();
        container.scrollView = scroll;
        container.Content = content;
        container.InnerContent = row;
        container.touchGesture = touchGesture;

        // Parented to the canvas, not the panel, so the tray's mask does not cut it off.
        var tip = GameWidgets.Centered(canvas, "Piece Tooltip", new Vector2(0.5f, 0.5f), Vector2.Zero, TooltipSize);
        // Half the height, 76 / 2 = 38, rounds the ends fully.
        UiBuilder.Rounded(tip, GameArt.Accent, TooltipSize.Y / 2f);
        var tooltip = tip.node.AddComponent<PieceTooltip>();
        tooltip.textMesh = GameWidgets.Label(tip, "Number", "", 46, GameArt.AccentInk, Vector2.Zero, Vector2.One, bold: true);
        tip.node.SetActive(false);
        return new Parts(panel, container, tooltip);
    }
}
