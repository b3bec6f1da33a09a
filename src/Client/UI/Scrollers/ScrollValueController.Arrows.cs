using System;
using Engine;

namespace ZUIScripts;

public partial class ScrollValueController
{
    public void InitPagingArrow(int listCount)
    {
        if (!prevArrowButton || !nextArrowButton)
        {
            Log.Info("ScrollView Arrow is null.");
            return;
        }
        float cell = 0f,
            spacing = 0f,
            startPadding = 0f,
            endPadding = 0f,
            viewLength = 0f;
        // A controller set up without a view of its own counts the cells against the scroll area itself.
        var own = rectTransform ? rectTransform.rect : scrView.rectTransform.rect;
        isHorizontal = isVertical = false;
        if (scrView.vertical)
        {
            (cell, spacing, startPadding, endPadding) = (
                grid.cellSize.y,
                grid.spacing.y,
                grid.padding.top,
                grid.padding.bottom
            );
            viewLength = own.height;
            isVertical = true;
        }
        else if (scrView.horizontal)
        {
            (cell, spacing, startPadding, endPadding) = (
                grid.cellSize.x,
                grid.spacing.x,
                grid.padding.left,
                grid.padding.right
            );
            viewLength = own.width;
            isHorizontal = true;
        }
        var step = cell + spacing;
        // A grid with no cell length along the axis (or no axis at all) holds no page: counted as none rather than
        // carrying a division by nothing into the page count.
        var cellsPerView = step > 0f ? MathF.Round(viewLength / step) : 0f;
        maxScrollPageNumber = cellsPerView > 0f ? (int)MathF.Ceiling(listCount / cellsPerView) : 0;
        var pages = maxScrollPageNumber;
        var g =
            1f
            / (
                step * cellsPerView * (pages - 2)
                + spacing * (cellsPerView - 1f)
                + endPadding
                + startPadding
                + step * (listCount - cellsPerView * (pages - 1))
                - ArrowSlack
            );
        cellSizeOnScrollRate = step * g;
        if (isHorizontal)
            distScrollX = step * cellsPerView * g;
        else
            distScrollY = step * cellsPerView * g;
        if (listCount <= cellsPerView)
        {
            prevArrowButton.sceneObject.SetActive(false);
            nextArrowButton.sceneObject.SetActive(false);
            return;
        }
        hidePrevArrowPosition = (startPadding + cell * viewArrowPerCell) * g;
        hideNextArrowPosition = 1f - cellSizeOnScrollRate * viewArrowPerCell;
        scrView.onValueChanged.AddListener(_ => UpdateArrows());
        prevArrowButton.onClick.AddListener(OnClickPrevArrow);
        nextArrowButton.onClick.AddListener(OnClickNextArrow);
    }

    private float progress =>
        isHorizontal ? scrView.horizontalNormalizedPosition : 1f - scrView.verticalNormalizedPosition;

    private float pageSize => isHorizontal ? distScrollX : distScrollY;

    private void UpdateArrows()
    {
        var p = progress;
        // An arrow without a fading group keeps its look; the other arrow still fades.
        if (prevArrowCanvasGroup)
        {
            if (p > hidePrevArrowPosition && prevArrowCanvasGroup.alpha == 0f)
                ShowArrow(prevArrowCanvasGroup, prevArrowButton, true);
            else if (p < hidePrevArrowPosition && prevArrowCanvasGroup.alpha == 1f)
                ShowArrow(prevArrowCanvasGroup, prevArrowButton, false);
        }
        if (nextArrowCanvasGroup)
        {
            if (p > hideNextArrowPosition && nextArrowCanvasGroup.alpha == 1f)
                ShowArrow(nextArrowCanvasGroup, nextArrowButton, false);
            else if (p < hideNextArrowPosition && nextArrowCanvasGroup.alpha == 0f)
                ShowArrow(nextArrowCanvasGroup, nextArrowButton, true);
        }
    }

    private static void ShowArrow(Engine.UI.CanvasGroup group, Engine.UI.Button button, bool shown)
    {
        group.alpha = shown ? 1f : 0f;
        button.enabled = shown;
    }

    /// <summary>
    /// The page the progress lies on, both taken in whole tenths so that a progress a hair short of a page's
    /// start counts as on it. Pages shorter than a tenth (more than ten of them) have no whole tenth: they are
    /// divided as they are, and a page size of nothing puts every progress on page 0.
    /// </summary>
    public static float PageOf(float p, float d)
    {
        var tenths = MathF.Floor(10f * d);
        if (tenths > 0f)
            return MathF.Floor(10f * p) / tenths;
        return d > 0f ? p / d : 0f;
    }

    public void OnClickPrevArrow()
    {
        var p = progress;
        if (p < 0f)
            return;
        var d = pageSize;
        var b = MathF.Round(PageOf(p, d));
        if (p <= d * b + cellSizeOnScrollRate * viewArrowPerCell)
            b -= 1f;
        StartArrowScroll(p, b > 0f ? d * b : 0f);
        OnClickPrevArrowCallback.Invoke();
    }

    public void OnClickNextArrow()
    {
        var p = progress;
        var d = pageSize;
        var b = p > 0f ? MathF.Floor(PageOf(p, d)) : 0f;
        if (p > d * b - cellSizeOnScrollRate * viewArrowPerCell)
            b += 1f;
        StartArrowScroll(p, b < maxScrollPageNumber - 1 ? d * b : 1f);
        OnClickNextArrowCallback.Invoke();
    }

    private void StartArrowScroll(float from, float to)
    {
        rate = 0f;
        startNomarizedPosition = isVertical ? 1f - from : from;
        targetNormalizedPosition = isVertical ? 1f - to : to;
        diffNormaizedPosition = targetNormalizedPosition - startNomarizedPosition;
        isEasing = true;
    }
}
