namespace Engine.UI;

/// <summary>
/// Places its active children (those not ignoring layout) inside its rectangle less padding, and reports the
/// sizes that they add up to.
/// </summary>
public abstract class LayoutContainer : Behaviour, ILayoutSized, ILayoutDriver, ILayoutCalculator
{
    readonly float[] totalMin = new float[2];
    readonly float[] totalPreferred = new float[2];
    readonly float[] totalFlexible = new float[2];

    protected readonly List<RectTransform> rectChildren = new();

    // The frame whose layout pass summed the children up; a fresh copy has none and sums them up when first asked.
    int calculatedFrame = -1;

    public RectOffset padding = new();

    public ChildAlignment childAlignment = ChildAlignment.UpperLeft;

    protected RectTransform rectTransform => UIObjects.RectOf(this);

    public float minWidth => Totals(totalMin, 0);
    public float preferredWidth => Totals(totalPreferred, 0);
    public float flexibleWidth => Totals(totalFlexible, 0);
    public float minHeight => Totals(totalMin, 1);
    public float preferredHeight => Totals(totalPreferred, 1);
    public float flexibleHeight => Totals(totalFlexible, 1);
    public int layoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        calculatedFrame = Time.frameCount;
        CollectChildren();
        CalculateAxis(0);
    }

    public virtual void CalculateLayoutInputVertical() => CalculateAxis(1);

    float Totals(float[] totals, int axis)
    {
        if (calculatedFrame < 0)
            LayoutPass.CalculateNow(rectTransform);
        return totals[axis];
    }

    public void SetLayoutHorizontal() => SetChildren(0);

    public void SetLayoutVertical() => SetChildren(1);

    protected abstract void CalculateAxis(int axis);

    protected abstract void SetChildren(int axis);

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = MathF.Max(min, preferred);
        totalFlexible[axis] = flexible;
    }

    protected float GetTotalPreferred(int axis) => totalPreferred[axis];

    protected float GetTotalMin(int axis) => totalMin[axis];

    /// <summary>0, 0.5 or 1: where along the axis the children sit when they do not fill it.</summary>
    protected float AlignmentOnAxis(int axis)
    {
        var index = (int)childAlignment;
        return axis == 0 ? index % 3 * 0.5f : index / 3 * 0.5f;
    }

    /// <summary>Offset from the padded start that aligns a block of <paramref name="used"/> on the axis.</summary>
    protected float StartOffset(int axis, float used)
    {
        var size = rectTransform.rect.size[axis];
        var padded = axis == 0 ? padding.horizontal : padding.vertical;
        var start = axis == 0 ? padding.left : padding.top;
        return start + (size - padded - used) * AlignmentOnAxis(axis);
    }

    /// <summary>
    /// Places a child along one axis, measured from the group's left edge (axis 0) or top edge (axis 1). The child
    /// is anchored at the group's top-left corner.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        // Only what differs is written: a layout that settled leaves transforms untouched, so nothing below them
        // has to be placed again.
        var corner = new Vector2(0f, 1f);
        if (!child.anchorMin.Equals(corner) || !child.anchorMax.Equals(corner))
        {
            child.anchorMin = corner;
            child.anchorMax = corner;
        }
        if (child.sizeDelta[axis] != size)
        {
            var delta = child.sizeDelta;
            delta[axis] = size;
            child.sizeDelta = delta;
        }
        var anchored = child.anchoredPosition;
        var wanted = axis == 0 ? position + size * child.pivot.x : -position - size * (1f - child.pivot.y);
        if (anchored[axis] == wanted)
            return;
        anchored[axis] = wanted;
        child.anchoredPosition = anchored;
    }

    /// <summary>Places a child without changing its size.</summary>
    protected static void SetChildPosition(RectTransform child, int axis, float position) =>
        SetChildAlongAxis(child, axis, position, child.rect.size[axis]);

    protected override void Awake() => UIObjects.EnsureRect(sceneObject);

    void CollectChildren()
    {
        rectChildren.Clear();
        var transform = this.transform;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.sceneObject.activeInHierarchy)
                continue;
            if (child.GetComponent<RectTransform>() is { } rect && !LayoutSizes.IsIgnored(rect))
                rectChildren.Add(rect);
        }
    }
}
