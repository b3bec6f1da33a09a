/*
 * Works out a size of an object by asking the running ILayoutSized components on it, through the
 * shared Get. Axis 0 is width and any other is height. Each size is settled on its own, so one
 * component can decide the minimum and another the preferred. Nothing is cached: a call walks the
 * component list again.
 */
namespace Engine.UI;

/// <summary>Reads the sizes that an object's layout elements agree on.</summary>
public static class LayoutSizes
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    /// <summary>Preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, static e => e.minWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => Get(rect, static e => e.minHeight, 0f);

    /// <summary>
    /// A minimum of 60 with a preferred of 40 gives 60, so a blend from minimum to preferred never
    /// runs backwards.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetMinWidth(rect), Get(rect, static e => e.preferredWidth, 0f));

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetMinHeight(rect), Get(rect, static e => e.preferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, static e => e.flexibleWidth, 0f);

    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, static e => e.flexibleHeight, 0f);

    /// <summary>True when a layout group should pass over this object.</summary>
    public static bool IsIgnored(RectTransform rect)
    {
        var components = rect.sceneObject.componentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutExempt { ignoreLayout: true } ignorer && IsRunning(ignorer))
                return true;
        return false;
    }

    /// <summary>
    /// The highest priority wins and ties take the larger value: 50 at priority 1 beats 80 at
    /// priority 0, but 50 and 80 both at priority 1 give 80. The fallback stands when no element
    /// offers a value.
    /// </summary>
    static float Get(RectTransform rect, Func<ILayoutSized, float> read, float fallback)
    {
        var best = fallback;
        var bestPriority = int.MinValue;
        var components = rect.sceneObject.componentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutSized element || !IsRunning(element))
                continue;
            var value = read(element);
            // Skipped before its priority counts, so an unset size lets a lower-priority element
            // decide.
            if (value < 0f)
                continue;
            var priority = element.layoutPriority;
            if (priority > bestPriority)
            {
                best = value;
                bestPriority = priority;
            }
            else if (priority == bestPriority && value > best)
                best = value;
        }
        return best;
    }

    /// <summary>
    /// An element that is not a Behaviour has no enabled state to check and counts as running.
    /// </summary>
    static bool IsRunning(object element) => element is not Behaviour behaviour || behaviour.isActiveAndEnabled;
}
