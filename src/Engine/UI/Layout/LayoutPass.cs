namespace Engine.UI;

/// <summary>
/// Runs layout where something changed, once per frame before drawing. A change marks the topmost ancestor that
/// is still laid out by a group or fitter; that subtree then runs: sizes summed up from the leaves, widths set
/// from the top, then the same for heights (wrapped text is as tall as its width makes it).
/// </summary>
public static class LayoutPass
{
    // The roots in the order they were marked, and the same roots as a set to tell a root already marked: a screen
    // that opens marks thousands of roots in one frame, and a search of the list for each made that frame quadratic.
    static readonly List<RectTransform> pending = new();
    static readonly HashSet<RectTransform> marked = new(ReferenceEqualityComparer.Instance);
    static readonly List<RectTransform> running = new();

    /// <summary>Asks for layout of the tree around <paramref name="rect"/> before the next frame is drawn.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (rect is null || !rect)
            return;
        var root = rect;
        for (
            var parent = root.parentRect;
            parent is not null && HasController(parent, groupsOnly: true);
            parent = parent.parentRect
        )
            root = parent;
        if (marked.Add(root))
            pending.Add(root);
    }

    /// <summary>Lays out <paramref name="rect"/>'s subtree now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        if (!rect || !rect.sceneObject.activeInHierarchy)
            return;
        Calculate(rect, 0);
        Control(rect, 0);
        Calculate(rect, 1);
        Control(rect, 1);
    }

    /// <summary>Sums up the sizes of <paramref name="rect"/>'s subtree without placing anything.</summary>
    internal static void CalculateNow(RectTransform rect)
    {
        Calculate(rect, 0);
        Calculate(rect, 1);
    }

    /// <summary>Runs every pending layout.</summary>
    internal static void RebuildPending()
    {
        if (pending.Count == 0)
            return;
        running.Clear();
        running.AddRange(pending);
        pending.Clear();
        marked.Clear();
        foreach (var rect in running)
            ForceRebuildLayoutImmediate(rect);
        running.Clear();
    }

    internal static bool isPending => pending.Count > 0;

    static void Calculate(RectTransform rect, int axis)
    {
        var transform = rect.transform;
        for (var i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).GetComponent<RectTransform>() is { } child && child.sceneObject.activeInHierarchy)
                Calculate(child, axis);
        var components = rect.sceneObject.componentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutCalculator calculator and Behaviour { isActiveAndEnabled: true })
            {
                if (axis == 0)
                    calculator.CalculateLayoutInputHorizontal();
                else
                    calculator.CalculateLayoutInputVertical();
            }
    }

    static void Control(RectTransform rect, int axis)
    {
        var components = rect.sceneObject.componentList;
        // An object sizes itself (fitters) before it places its children (groups).
        for (var pass = 0; pass < 2; pass++)
        for (var i = 0; i < components.Count; i++)
            if (
                components[i] is ILayoutDriver controller and Behaviour { isActiveAndEnabled: true }
                && (controller is LayoutContainer) == (pass == 1)
            )
            {
                if (axis == 0)
                    controller.SetLayoutHorizontal();
                else
                    controller.SetLayoutVertical();
            }
        var transform = rect.transform;
        for (var i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).GetComponent<RectTransform>() is { } child && child.sceneObject.activeInHierarchy)
                Control(child, axis);
    }

    static bool HasController(RectTransform rect, bool groupsOnly)
    {
        var components = rect.sceneObject.componentList;
        for (var i = 0; i < components.Count; i++)
            if (
                components[i] is ILayoutDriver and Behaviour { isActiveAndEnabled: true }
                && (!groupsOnly || components[i] is LayoutContainer)
            )
                return true;
        return false;
    }
}
