using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.UI;

public partial class DynamicVirtualScrollView<TData, TItem>
{
    /// <summary>Scrolls so that cell <paramref name="index"/> along the scroll axis starts the view; below 0, the top-left.</summary>
    public void SetFocus(int index)
    {
        if (index < 0)
        {
            SetScrollPosition(new Vector2(0f, 1f));
            return;
        }
        var position = scrollView.normalizedPosition;
        var range = scrollRange;
        // A list that does not overflow its view has only one position: its start.
        if (isHorizontal)
            position.x = range.x > 0f ? (index * stepX + (index >= 1 ? padding.left : 0)) / range.x : 0f;
        else if (isVertical)
            position.y = range.y > 0f ? 1f - (index * stepY + (index >= 1 ? padding.top : 0)) / range.y : 1f;
        isDirty = true;
        UpdateListItems();
        SetScrollPosition(position);
    }

    public void SetScrollPosition(Vector2 position)
    {
        if (!sceneObject.activeInHierarchy)
        {
            hasPendingPosition = false;
            ApplyScrollPosition(position);
            return;
        }
        // Applied a frame later, once the rebuilt content has its size; the last one asked for is the one kept.
        var ticket = ++pendingTicket;
        pendingPosition = position;
        hasPendingPosition = true;
        StartRoutine(
            WaitForOneFrame(() =>
            {
                ApplyScrollPosition(position);
                if (ticket != pendingTicket)
                    return;
                hasPendingPosition = false;
                ReleaseScrollIndex();
            })
        );
    }

    private Vector2 pendingPosition;
    private bool hasPendingPosition;
    private int pendingTicket;

    // The scroll area places the content; across the axes the list does not scroll along, the content then rests
    // where the scroll area rests content that fits its view (the view's start edge, or centred for a centred
    // pivot), and content wider than the view stays where it was. A window that is still scaling in makes the
    // scroll area's reading of a non-scrolling axis jitter, so that axis is never left to it.
    private void ApplyScrollPosition(Vector2 position)
    {
        var place = container.anchoredPosition;
        scrollView.normalizedPosition = position;
        // Before the first set-up the list has not taken the scroll area's rectangle yet; it is that same one.
        var view = (
            scrollView.viewport ? scrollView.viewport : scrollViewRectTransform ?? scrollView.rectTransform
        ).rect;
        var size = container.sizeDelta;
        var moved = container.anchoredPosition;
        if (!isHorizontal)
            moved.x = size.x <= view.width ? view.width * container.pivot.x : place.x;
        if (!isVertical)
            moved.y = size.y <= view.height ? -view.height * (1f - container.pivot.y) : place.y;
        if (moved != container.anchoredPosition)
            container.anchoredPosition = moved;
    }

    public int GetFocusedIndex()
    {
        var range = scrollRange;
        if (isVertical)
            return (int)((range.y < 0f ? 0f : range.y * (1f - scrollView.verticalNormalizedPosition)) / stepY);
        if (isHorizontal)
            return (int)((range.x < 0f ? 0f : range.x * scrollView.horizontalNormalizedPosition) / stepX);
        return 0;
    }

    /// <summary>Content size minus view size; either part may be negative.</summary>
    public Vector2 scrollRange
    {
        get
        {
            // Before the first set-up the list has not taken the scroll area's rectangle yet; it is that same one.
            var view = (scrollViewRectTransform ?? scrollView.rectTransform).rect;
            var content = container.rect;
            return new Vector2(content.width - view.width, content.height - view.height);
        }
    }

    public int scrollIndexCount => isVertical ? (int)(scrollRange.y / stepY) : (int)(scrollRange.x / stepX);

    /// <summary>Horizontal offset in pixels from the left.</summary>
    public float scrollPositionX
    {
        get => scrollView.horizontalNormalizedPosition * scrollRange.x;
        set
        {
            var range = scrollRange.x;
            var x = range > 0f ? Math.Clamp(value / range, 0f, 1f) : 0f;
            SetScrollPosition(new Vector2(x, scrollView.verticalNormalizedPosition));
        }
    }

    /// <summary>Vertical offset in pixels from the top.</summary>
    public float scrollPositionY
    {
        get => (1f - scrollView.verticalNormalizedPosition) * scrollRange.y;
        set
        {
            var range = scrollRange.y;
            var y = range > 0f ? Math.Clamp(1f - value / range, 0f, 1f) : 0f;
            SetScrollPosition(new Vector2(scrollView.horizontalNormalizedPosition, y));
        }
    }

    public void AddRange(List<TData> data)
    {
        if (data is null)
            return;
        dataList.AddRange(data);
        Edited();
    }

    public void RemoveListDatas(List<TData> data)
    {
        // A missing list names no records to remove; as with a missing list to add, the list stands as it is.
        if (data is null)
            return;
        foreach (var record in data)
            dataList.Remove(record);
        Edited();
    }

    public void RemoveRange(int start, int count)
    {
        var n = dataList.Count;
        start = Math.Clamp(start, 0, n);
        count = Math.Min(count, n - start);
        if (count <= 0)
            return;
        dataList.RemoveRange(start, count);
        Edited();
    }

    public IEnumerator WaitForOneFrame(Action onFinished)
    {
        yield return null;
        onFinished?.Invoke();
    }

    private void Edited()
    {
        isDirty = true;
        ResizeContainer();
        UpdateListItems();
    }

    private void ResizeContainer()
    {
        if (numRows < 1 || numColumns < 1)
        {
            container.sizeDelta = Vector2.zero;
            return;
        }
        var n = dataList.Count;
        container.anchorMin = container.anchorMax = new Vector2(0f, 1f);
        var width = isHorizontal
            ? padding.left + Lines(n, numRows) * stepX + padding.right
            : cellSize.x + spacing.x + padding.left + padding.right;
        var height = isVertical
            ? padding.top + Lines(n, numColumns) * stepY + padding.bottom
            : cellSize.y + spacing.y + padding.top + padding.bottom;
        container.sizeDelta = new Vector2(width, height);
    }

    // New data stands at the list's start from its first frame: the offset of whatever the list showed before
    // would otherwise be drawn, and touched, until the asked-for scroll applies a frame later.
    private void StandAtStart()
    {
        scrollView.velocity = Vector2.zero;
        var size = container.sizeDelta;
        var place = container.anchoredPosition;
        if (isVertical)
            place.y = -size.y * (1f - container.pivot.y);
        if (isHorizontal)
            place.x = size.x * container.pivot.x;
        container.anchoredPosition = place;
    }

    // Places the content at a pixel offset from its start (capped at the range), through the scroll area's own
    // reading of positions, so that whatever the content's pivot the offset is the one the pixel setters mean.
    private void StandAt(Vector2 offset)
    {
        var range = scrollRange;
        var position = scrollView.normalizedPosition;
        if (isHorizontal)
            position.x = range.x > 0f ? Math.Clamp(offset.x / range.x, 0f, 1f) : 0f;
        if (isVertical)
            position.y = range.y > 0f ? Math.Clamp(1f - offset.y / range.y, 0f, 1f) : 1f;
        if (range.x > 0f && isHorizontal || range.y > 0f && isVertical)
            ApplyScrollPosition(position);
    }

    private static int Lines(int count, int perLine) => (count + perLine - 1) / perLine;
}
