namespace Engine.UI;

/// <summary>
/// The transform of a UI object: a rectangle placed against its parent's rectangle by anchors (fractions of the
/// parent), a pivot (fraction of its own size) and a size beyond the anchors. The local position stays the truth
/// about placement; the anchored position is the local position less the point that the anchors and pivot name in
/// the parent. When that point moves (the parent resized, the anchors or pivot changed), the object moves with it
/// the next time anything reads its placement, so tweens that write the local position go on working. Sizes are
/// computed on request, so they are right at once after a clone or a change of parent.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point the object turns and scales about, and that the anchored position places.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Size beyond the distance between the anchors; the plain size when both anchors coincide.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    // Where the anchors put the pivot at the last sync. A template that leaves it at zero gives its local
    // position as the anchored position.
    [Stored]
    Vector2 appliedReference;

    /// <summary>The pivot's offset from the point between the anchors that the pivot names.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            var local = localPosition;
            return new Vector2(local.x - appliedReference.x, local.y - appliedReference.y);
        }
        set
        {
            Sync();
            var local = localPosition;
            localPosition = new Vector3(appliedReference.x + value.x, appliedReference.y + value.y, local.z);
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Vector2.Scale(sizeDelta, pivot);
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += Vector2.Scale(change, Vector2.one - pivot);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Vector2.Scale(sizeDelta, Vector2.one - pivot);
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += Vector2.Scale(change, pivot);
        }
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect rect
    {
        get
        {
            var size = Vector2.Scale(ParentRect().size, anchorMax - anchorMin) + sizeDelta;
            return new Rect(-pivot.x * size.x, -pivot.y * size.y, size.x, size.y);
        }
    }

    /// <summary>The parent's rectangle, or none at the top of a UI tree.</summary>
    public RectTransform? parentRect => parent as RectTransform;

    /// <summary>Sets the size along one axis (0 width, 1 height), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var delta = sizeDelta;
        delta[axis] = size - ParentRect().size[axis] * (anchorMax[axis] - anchorMin[axis]);
        sizeDelta = delta;
    }

    /// <summary>Stretches the rectangle over the whole parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.zero;
        anchorMax = Vector2.one;
        sizeDelta = Vector2.zero;
        anchoredPosition = Vector2.zero;
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        var matrix = localToWorldMatrix;
        corners[0] = matrix.MultiplyPoint3x4(new Vector3(r.xMin, r.yMin, 0f));
        corners[1] = matrix.MultiplyPoint3x4(new Vector3(r.xMin, r.yMax, 0f));
        corners[2] = matrix.MultiplyPoint3x4(new Vector3(r.xMax, r.yMax, 0f));
        corners[3] = matrix.MultiplyPoint3x4(new Vector3(r.xMax, r.yMin, 0f));
    }

    /// <summary>Moves the object with the point its anchors name, if that moved since the last call.</summary>
    internal void Sync()
    {
        var parentRectangle = ParentRect();
        var low = parentRectangle.min + Vector2.Scale(parentRectangle.size, anchorMin);
        var high = parentRectangle.min + Vector2.Scale(parentRectangle.size, anchorMax);
        var reference = low + Vector2.Scale(high - low, pivot);
        if (reference.Equals(appliedReference))
            return;
        var local = localPosition;
        localPosition = new Vector3(
            local.x + reference.x - appliedReference.x,
            local.y + reference.y - appliedReference.y,
            local.z
        );
        appliedReference = reference;
    }

    /// <summary>Syncs this rectangle and everything below it, parents first.</summary>
    internal void SyncTree()
    {
        Sync();
        SyncBelow(this);
    }

    // Rectangles under a plain transform (a group object placed by position) are placed against no rectangle, and
    // still follow their anchors within their own rectangles below.
    static void SyncBelow(Transform parent)
    {
        var children = parent.childList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
                child.SyncTree();
            else
                SyncBelow(children[i]);
        }
    }

    Rect ParentRect() => parentRect is { } parentRectangle ? parentRectangle.rect : default;
}
