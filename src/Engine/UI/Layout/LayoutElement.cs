/*
 * Lets an object state its layout sizes by hand: LayoutSizes reads these fields through the
 * explicit interface members and skips negative ones, leaving that size to the other elements. The
 * fields are plain, so a new value shows only when layout next runs.
 */
namespace Engine.UI;

/// <summary>Overrides the sizes that an object's other elements report. Unset values are -1.</summary>
public sealed class LayoutElement : Behaviour, ILayoutSized, ILayoutExempt
{
    public bool ignoreLayout;
    public float minWidth = -1f;
    public float minHeight = -1f;
    public float preferredWidth = -1f;
    public float preferredHeight = -1f;
    public float flexibleWidth = -1f;
    public float flexibleHeight = -1f;
    /// <summary>
    /// Settled per size: the higher priority wins, and equal priorities give the larger value.
    /// </summary>
    public int layoutPriority = 1;

    bool ILayoutExempt.ignoreLayout => ignoreLayout;
    float ILayoutSized.minWidth => minWidth;
    float ILayoutSized.minHeight => minHeight;
    float ILayoutSized.preferredWidth => preferredWidth;
    float ILayoutSized.preferredHeight => preferredHeight;
    float ILayoutSized.flexibleWidth => flexibleWidth;
    float ILayoutSized.flexibleHeight => flexibleHeight;
    int ILayoutSized.layoutPriority => layoutPriority;
}
