using Engine;
using Engine.UI;

public partial class DynamicVirtualScrollView<TData, TItem>
{
    private void InstantiateListItem()
    {
        var wanted = System.Math.Min(PoolSlots, dataList.Count);
        var attempted = false;
        for (var made = listItems.Count; made < wanted; made++)
        {
            attempted = true;
            var copy = item ? Instantiate(item, container, worldPositionStays: false) : null;
            if (!copy)
            {
                Log.Error("failed to instantiate.");
                continue;
            }
            if (copy.transform is RectTransform rect)
                rect.anchorMin = rect.anchorMax = new Vector2(0f, 1f);
            listItems.Add(ListItem.CreateInstance(copy));
        }
        if (attempted || positions.GetLength(0) != numColumns || positions.GetLength(1) != numRows)
            CaluculatePositionsAndIndicies();
        if (item && item.transform is RectTransform template)
            pivot = template.pivot;
    }

    // A shape below one row or one column has no slot at all, whatever the other count: two negative counts would
    // otherwise multiply into a pool that no slot shows.
    private int PoolSlots => numRows < 1 || numColumns < 1 ? 0 : numRows * numColumns;

    private void CaluculatePositionsAndIndicies()
    {
        var columns = System.Math.Max(numColumns, 0);
        var rows = System.Math.Max(numRows, 0);
        positions = new Vector2[columns, rows];
        indicies = new int[columns, rows];
        for (var c = 0; c < columns; c++)
        for (var r = 0; r < rows; r++)
        {
            positions[c, r] = new Vector2(c * stepX, -(r * stepY));
            indicies[c, r] = -1;
        }
    }

    /// <summary>
    /// Pool row r always shows the visible data row congruent to r, so scrolling by one row rebinds only the row
    /// that wraps around; an item already showing its record is left alone.
    /// </summary>
    private void UpdateListItems()
    {
        if (updateCallback is null)
            return;
        var normalized = scrollView.normalizedPosition;
        if (
            !isDirty
            && (
                isHorizontal && normalized.x == prevNormalizedPosition.x
                || isVertical && normalized.y == prevNormalizedPosition.y
            )
        )
            return;
        InstantiateListItem();
        var (firstCol, firstRow) = FirstCell(normalized);
        if (!holdingScrollIndex)
            ReportScrollIndex(isVertical ? firstRow : firstCol);
        // A pool made for a larger shape keeps its extra items hidden; they have no slot in the current shape.
        var slots = PoolSlots;
        for (var i = 0; i < listItems.Count; i++)
            if (i < slots)
                Bind(listItems[i], i % numColumns, i / numColumns, firstCol, firstRow);
            else if (listItems[i].item)
                listItems[i].item.sceneObject.SetActive(false);
        prevNormalizedPosition = normalized;
        isDirty = false;
    }

    // Tells the index a rebuild held back, now that the list stands where it was asked to.
    private void ReleaseScrollIndex()
    {
        if (!holdingScrollIndex)
            return;
        holdingScrollIndex = false;
        if (updateCallback is null)
            return;
        var (firstCol, firstRow) = FirstCell(scrollView.normalizedPosition);
        ReportScrollIndex(isVertical ? firstRow : firstCol);
    }

    // The first visible column and row at a normalised position, past the leading padding. Only the axis the list
    // scrolls along moves its rows: across it the list has one line of cells, whatever the scroll area reads there
    // (a window that scales in makes that reading jitter).
    private (int col, int row) FirstCell(Vector2 normalized)
    {
        var range = scrollRange;
        var offX = !isHorizontal || range.x < 0f ? 0f : range.x * normalized.x - padding.left;
        var offY = !isVertical || range.y < 0f ? 0f : range.y * (1f - normalized.y) - padding.top;
        return ((int)(offX / stepX), (int)(offY / stepY));
    }

    private void ReportScrollIndex(int index)
    {
        if (onChangeScrollIndex is not null && index != prevListIndex)
            onChangeScrollIndex(index);
        prevListIndex = index;
    }

    private void Bind(ListItem listItem, int c, int r, int firstCol, int firstRow)
    {
        var dataRow = firstRow / numRows * numRows + r;
        if (dataRow < firstRow)
            dataRow += numRows;
        var k = dataRow * numColumns + c + firstCol;
        var target = listItem.item;
        if (k < 0 || k >= dataList.Count)
        {
            if (target)
                target.sceneObject.SetActive(false);
            indicies[c, r] = k;
            return;
        }
        if (indicies[c, r] == k && !isDirty)
            return;
        if (target && target.transform is RectTransform rect)
            rect.anchoredPosition = new Vector2(
                padding.left + (firstCol + c) * stepX + cellSize.x * pivot.x,
                -(padding.top + dataRow * stepY + cellSize.y * (1f - pivot.y))
            );
        if (target)
            target.sceneObject.SetActive(true);
        updateCallback(listItem, dataList[k]);
        indicies[c, r] = k;
    }
}
