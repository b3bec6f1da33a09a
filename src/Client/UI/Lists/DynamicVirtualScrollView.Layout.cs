using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.UI;

public partial class DynamicVirtualScrollView<TData, TItem>
{
    /// <summary>Content size minus view size; either part may be negative.</summary>
    public Vector2 scrollRange
    {
        get
        {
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
            ApplyScrollPosition(position);
            return;
        }
        StartRoutine(WaitForOneFrame(() => ApplyScrollPosition(position)));
    }

    // Along the axes the list scrolls the scroll area places the content; across them the content rests at the
    // view's start edge (left, top), where its rows are laid out. A window that is still scaling in makes the scroll
    // area's reading of a non-scrolling axis jitter, so that axis is never taken from it.
    private void ApplyScrollPosition(Vector2 position)
    {
        var place = container.anchoredPosition;
        var size = container.sizeDelta;
        if (!isHorizontal)
            place.x = size.x * container.pivot.x;
        if (!isVertical)
            place.y = -size.y * (1f - container.pivot.y);
        container.anchoredPosition = place;
        if (isHorizontal)
            scrollView.horizontalNormalizedPosition = position.x;
        if (isVertical)
            scrollView.verticalNormalizedPosition = position.y;
    }

    public IEnumerator WaitForOneFrame(Action onFinished)
    {
        yield return null;
        onFinished?.Invoke();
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

    public void AddRange(List<TData> data)
    {
        if (data is null)
            return;
        dataList.AddRange(data);
        Edited();
    }

    public void RemoveListDatas(List<TData> data)
    {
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

    private static int Lines(int count, int perLine) => (count + perLine - 1) / perLine;
}
