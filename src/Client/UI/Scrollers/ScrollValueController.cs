using System;
using System.Collections;
using Engine;
using Engine.UI;

namespace ZUIScripts;

/// <summary>
/// Scrolls a grid's scroll area smoothly so that an item comes into view, and drives previous and next arrows that
/// scroll a view-full at a time and fade out at the ends. Progress runs from 0 at the start to 1 at the end.
/// </summary>
public partial class ScrollValueController : Behaviour
{
    // Part of the content length that the arrows' page arithmetic leaves out, in pixels.
    private const float ArrowSlack = 30f;
    private const float FocusEnd = 0.001f;

    public ScrollArea scrView;
    public RectTransform rectTransform;
    public GridLayout grid;
    public Button prevArrowButton;
    public Button nextArrowButton;
    public CanvasGroup prevArrowCanvasGroup;
    public CanvasGroup nextArrowCanvasGroup;
    public float viewArrowPerCell = 0.4f;
    public bool FocussedIndexAnimation = true;
    public float FocussedIndexAnimDuration = 0.3f;
    public EngineEvent OnClickPrevArrowCallback = new();
    public EngineEvent OnClickNextArrowCallback = new();
    public bool isHorizontal;
    public bool isVertical;
    public bool isEasing;
    public float cellSizeOnScrollRate;
    public float distScrollX;
    public float distScrollY;
    public float hidePrevArrowPosition;
    public float hideNextArrowPosition;
    public float rate;
    public float startNomarizedPosition;
    public float diffNormaizedPosition;
    public float targetNormalizedPosition;
    public int maxScrollPageNumber;

    public static float EaseOutCubic(float t, float b, float c, float d)
    {
        var x = t / d - 1f;
        return c * (x * x * x + 1f) + b;
    }

    protected override void Update()
    {
        if (!isEasing || !scrView)
            return;
        rate += Time.deltaTime;
        if (rate < FocussedIndexAnimDuration)
        {
            SetAxisPosition(
                EaseOutCubic(rate, startNomarizedPosition, diffNormaizedPosition, FocussedIndexAnimDuration)
            );
            return;
        }
        rate = 0f;
        isEasing = false;
        SetAxisPosition(targetNormalizedPosition);
    }

    private void SetAxisPosition(float value)
    {
        if (scrView.horizontal)
            scrView.horizontalNormalizedPosition = value;
        else
            scrView.verticalNormalizedPosition = value;
    }

    private float AxisPosition() =>
        scrView.horizontal ? scrView.horizontalNormalizedPosition : scrView.verticalNormalizedPosition;

    public void SetPosition(int focusIndex, int listCount) => StartRoutine(SetPosition2(focusIndex, listCount));

    public IEnumerator SetPosition2(int focusIndex, int listCount)
    {
        yield return null;
        if (!scrView || !grid)
            yield break;
        var target = FocusTarget(focusIndex, listCount);
        if (FocussedIndexAnimation)
        {
            startNomarizedPosition = AxisPosition();
            diffNormaizedPosition = target - startNomarizedPosition;
            targetNormalizedPosition = target;
            isEasing = true;
            yield break;
        }
        var bar = scrView.vertical ? scrView.verticalScrollbar : scrView.horizontalScrollbar;
        if (bar)
            bar.value = target;
        else
            SetAxisPosition(target);
    }

    private float FocusTarget(int focus, int n)
    {
        var cols = grid.constraintCount == 0 ? 1 : grid.constraintCount;
        var lines = (n + cols - 1) / cols;
        Log.Info(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "listCount: {0} / childCount: {1}",
                n,
                lines
            )
        );
        // A controller set up without a view of its own counts the cells against the scroll area itself.
        var own = rectTransform ? rectTransform.rect : scrView.rectTransform.rect;
        float view;
        float lead;
        var vertical = scrView.vertical;
        if (vertical)
        {
            var step = grid.cellSize.y + grid.spacing.y;
            view = own.height / step;
            var ends = grid.padding.top + grid.padding.bottom;
            lead = ends / (ends + (lines - 1) * step + grid.cellSize.y - own.height);
        }
        else
        {
            var step = grid.cellSize.x + grid.spacing.x;
            // The cells in view count against the narrower of view and viewport (the view alone where the scroll area
            // has no viewport); the lead is the view's own.
            var width = scrView.viewport ? MathF.Min(own.width, scrView.viewport.rect.width) : own.width;
            view = width / step;
            lead =
                grid.padding.left
                / (grid.padding.left + grid.padding.right + (lines - 1) * step + grid.cellSize.x - own.width);
        }
        var half = MathF.Round(view * 0.5f);
        var line = MathF.Ceiling((focus + 1f) / cols);
        if (lines <= view || line <= half)
            return vertical ? 1f : FocusEnd;
        if (line > lines - half)
            return vertical ? FocusEnd : 1f;
        var h = (line - (view + 1f) / 2f) / (lines - view) - lead;
        return Math.Clamp(vertical ? 1f - h : h, 0f, 1f);
    }
}
