using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Widgets;

/// <summary>
/// A horizontal pager: the active children of <see cref="content"/> are panels as wide as the viewport,
/// side by side; a drag moves them and on release the view snaps to the nearest panel, or to the next
/// one in the direction of a quick swipe. <see cref="onPanelChanging"/> tells where a snap heads when
/// it leaves the current panel, <see cref="onPanelChanged"/> when it has arrived; both carry the panel
/// and a silent flag (set for moves the game makes quietly). Resizing keeps the panel and any snap in
/// progress, which still ends with its notice.
/// </summary>
[RequireRectTransform]
public class PagingScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, ILayoutController
{
    /// <summary>A snap ends once it is this close to its panel, in canvas units.</summary>
    private const float ArrivalDistance = 0.5f;

    private readonly ScrollAxis axis = new() { Inertia = false };
    private readonly List<RectTransform> panels = [];
    private float position;
    private float pageWidth;
    private bool snapping;
    private bool snapSilent;
    private bool placed;
    private int dragPointer = int.MinValue;
    private float dragStartX;
    private float dragStartTime;

    public RectTransform? content { get; set; }

    /// <summary>The visible window; the view's own rectangle when not set.</summary>
    public RectTransform? viewport { get; set; }

    /// <summary>The panel shown when the view starts (or is laid out again by <see cref="JumpToPanel"/>).</summary>
    public int startingPanel { get; set; }

    /// <summary>How fast a snap closes in on its panel; higher is quicker.</summary>
    public float snappingSpeed { get; set; } = 10f;

    /// <summary>A release faster than this (canvas units per second) turns to the next panel even before halfway.</summary>
    public float swipeVelocityThreshold { get; set; } = 600f;

    /// <summary>One dot per panel; the dot of the target panel takes <see cref="indicatorOnColor"/>.</summary>
    public List<Graphic> pageIndicators { get; set; } = [];

    /// <summary>Red, green and blue of the current dot; the dots' alpha is left to the game's fades.</summary>
    public Color indicatorOnColor { get; set; } = Color.white;

    public Color indicatorOffColor { get; set; } = new(0.55f, 0.55f, 0.55f, 1f);

    public UIEvent<int, bool> onPanelChanging { get; private set; } = new();

    public UIEvent<int, bool> onPanelChanged { get; private set; } = new();

    public int CurrentPanel { get; private set; }

    public int TargetPanel { get; private set; }

    public int PanelCount => panels.Count;

    public bool IsSnapping => snapping;

    public bool IsDragging => dragPointer != int.MinValue;

    /// <summary>Where the view is, in panels (1.5 is halfway between panels 1 and 2).</summary>
    public float PanelPosition => position;

    public RectTransform viewRect => viewport ?? (RectTransform)transform;

    /// <summary>Snaps to a panel; the notices carry <paramref name="silent"/>. Nothing is said when it is already there.</summary>
    public void GoToPanel(int index, bool silent = false)
    {
        CollectPanels();
        if (panels.Count == 0) return;
        index = Math.Clamp(index, 0, panels.Count - 1);
        var headingElsewhere = !snapping || TargetPanel != index;
        TargetPanel = index;
        ShowIndicators();
        if (index == CurrentPanel && MathF.Abs(position - index) * pageWidth < ArrivalDistance)
        {
            snapping = false;
            position = index;
            Place();
            return;
        }
        snapping = true;
        snapSilent = silent;
        if (index != CurrentPanel && headingElsewhere) onPanelChanging.Invoke(index, silent);
    }

    /// <summary>Makes a panel the starting one and shows it at once, without notices.</summary>
    public void JumpToPanel(int index)
    {
        startingPanel = index;
        CollectPanels();
        var clamped = panels.Count == 0 ? 0 : Math.Clamp(index, 0, panels.Count - 1);
        snapping = false;
        CurrentPanel = TargetPanel = clamped;
        position = clamped;
        ShowIndicators();
        Place();
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (IsDragging || panels.Count == 0) return;
        dragPointer = eventData.pointerId;
        snapping = false;
        dragStartX = RectPoints.ScreenToLocal(viewRect, eventData.pressPosition).X;
        dragStartTime = Time.unscaledTime;
        axis.SetLengths(pageWidth * panels.Count, pageWidth);
        axis.Track(position * pageWidth);
        axis.BeginDrag();
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.pointerId != dragPointer || pageWidth <= 0f) return;
        var moved = RectPoints.ScreenToLocal(viewRect, eventData.position).X - dragStartX;
        axis.Drag(-moved, Time.unscaledDeltaTime);
        position = axis.Offset / pageWidth;
        Place();
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.pointerId != dragPointer) return;
        dragPointer = int.MinValue;
        axis.EndDrag();
        var moved = RectPoints.ScreenToLocal(viewRect, eventData.position).X - dragStartX;
        var seconds = Math.Max(Time.unscaledTime - dragStartTime, 1e-3f);
        GoToPanel(PanelAfterRelease(moved, moved / seconds));
    }

    public void SetLayout()
    {
        CollectPanels();
        var width = viewRect.rect.width;
        if (width != pageWidth)
        {
            pageWidth = width;
            if (IsDragging) axis.SetLengths(pageWidth * panels.Count, pageWidth);
        }
        if (!placed)
        {
            placed = true;
            JumpToPanel(startingPanel);
            return;
        }
        Place();
    }

    protected override void Start()
    {
        CollectPanels();
        pageWidth = viewRect.rect.width;
        placed = true;
        JumpToPanel(startingPanel);
    }

    /// <summary>The pages move while they snap to a panel; a drag moves them through its pointer events.</summary>
    protected internal override float drawRate => snapping && !IsDragging ? float.PositiveInfinity : 0f;

    protected override void LateUpdate()
    {
        if (!snapping || IsDragging) return;
        var step = 1f - MathF.Exp(-snappingSpeed * Time.unscaledDeltaTime);
        position += (TargetPanel - position) * step;
        if (MathF.Abs(TargetPanel - position) * Math.Max(pageWidth, 1f) < ArrivalDistance) Arrive();
        Place();
    }

    protected override void OnDisable()
    {
        if (IsDragging)
        {
            dragPointer = int.MinValue;
            axis.EndDrag();
            GoToPanel((int)MathF.Round(position));
        }
    }

    protected internal override void OnCloned(Component original)
    {
        onPanelChanging = new UIEvent<int, bool>();
        onPanelChanged = new UIEvent<int, bool>();
        pageIndicators = [.. pageIndicators];
    }

    /// <summary>
    /// The panel a release leads to: a quick swipe turns one panel in its direction from the panel the
    /// drag left, anything else settles on the nearest panel.
    /// </summary>
    private int PanelAfterRelease(float moved, float speed)
    {
        var nearest = (int)MathF.Round(position);
        if (MathF.Abs(speed) >= swipeVelocityThreshold && MathF.Abs(moved) > ArrivalDistance)
        {
            var from = CurrentPanel;
            var turned = moved < 0 ? from + 1 : from - 1;
            if (moved < 0 ? nearest < turned : nearest > turned) nearest = turned;
        }
        return Math.Clamp(nearest, 0, Math.Max(0, panels.Count - 1));
    }

    private void Arrive()
    {
        position = TargetPanel;
        snapping = false;
        if (CurrentPanel == TargetPanel) return;
        CurrentPanel = TargetPanel;
        onPanelChanged.Invoke(CurrentPanel, snapSilent);
    }

    private void CollectPanels()
    {
        panels.Clear();
        if (content == null) return;
        for (var i = 0; i < content.childCount; i++)
        {
            if (content.GetChild(i) is RectTransform panel && panel.node.activeSelf) panels.Add(panel);
        }
    }

    /// <summary>Lays the panels side by side and puts the content at the current position.</summary>
    private void Place()
    {
        if (content == null) return;
        var view = viewRect.rect;
        content.anchorMin = content.anchorMax = new Vector2(0f, 0.5f);
        content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = new Vector2(pageWidth * panels.Count, view.height);
        for (var i = 0; i < panels.Count; i++)
        {
            var panel = panels[i];
            panel.anchorMin = panel.anchorMax = new Vector2(0f, 0.5f);
            panel.pivot = new Vector2(0.5f, 0.5f);
            panel.sizeDelta = new Vector2(pageWidth, view.height);
            panel.anchoredPosition = new Vector2((i + 0.5f) * pageWidth, 0f);
        }
        var parentLeft = content.parent is RectTransform parent ? parent.rect.xMin : 0f;
        var viewLeftInParent = content.parent is RectTransform p && p != viewRect ? RectPoints.BoundsIn(p, viewRect).xMin : view.xMin;
        content.anchoredPosition = new Vector2(viewLeftInParent - parentLeft - position * pageWidth, 0f);
    }

    private void ShowIndicators()
    {
        for (var i = 0; i < pageIndicators.Count; i++)
        {
            var dot = pageIndicators[i];
            if (!IsAlive(dot)) continue;
            var tint = i == TargetPanel ? indicatorOnColor : indicatorOffColor;
            dot.color = new Color(tint.r, tint.g, tint.b, dot.color.a);
        }
    }
}
