using Engine;
using Engine.UI;

public partial class UIView
{
    public void SetBaseSortingOrder(int order)
    {
        if (rootCanvas)
            rootCanvas.sortingOrder = order;
        foreach (var sortable in sortableObjectList)
        {
            if (!sortable)
                continue;
            sortable.baseSortingOrder = order;
        }
    }

    public void AddSortableObject(UISortableObject sortable)
    {
        if (sortable && !sortableObjectList.Contains(sortable))
            sortableObjectList.Add(sortable);
    }

    public void RemoveSortableObject(UISortableObject sortable)
    {
        if (sortable)
            sortableObjectList.Remove(sortable);
    }

    /// <summary>Re-applies the view's order to sortable objects added at run time.</summary>
    // A view that never went through adding has no canvas of its own, so no order to re-apply.
    public void UpdateSortable()
    {
        if (rootCanvas)
            SetBaseSortingOrder(rootCanvas.sortingOrder);
    }

    /// <summary>The device's safe area in the view's own units. A view whose asset names no rectangle of its own
    /// measures against the whole screen, as its canvas does, rather than failing.</summary>
    public Rect GetSafeArea()
    {
        var device = Screen.safeArea;
        var own = rectTransform ? rectTransform.rect : new Rect(0f, 0f, Screen.width, Screen.height);
        var scaleX = own.width / Screen.width;
        var scaleY = own.height / Screen.height;
        return new Rect(device.x * scaleX, device.y * scaleY, device.width * scaleX, device.height * scaleY);
    }

    public void SetSafeArea()
    {
        if (!safeArea || !rectTransform)
            return;
        var area = GetSafeArea();
        safeArea.localRotation = Quaternion.identity;
        safeArea.localScale = Vector3.one;
        safeArea.anchorMin = Vector2.zero;
        safeArea.anchorMax = Vector2.zero;
        safeArea.pivot = Vector2.zero;
        safeArea.anchoredPosition = new Vector2(area.x, area.y);
        safeArea.sizeDelta = new Vector2(area.width, area.height);
    }

    public SafeAreaMargin GetSafeAreaMargin()
    {
        var area = GetSafeArea();
        var own = rectTransform ? rectTransform.rect : new Rect(0f, 0f, Screen.width, Screen.height);
        return new SafeAreaMargin
        {
            top = own.height - (area.y + area.height),
            bottom = area.y,
            left = area.x,
            right = own.width - (area.x + area.width),
        };
    }
}
