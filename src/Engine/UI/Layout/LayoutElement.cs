namespace Engine.UI;

/// <summary>Overrides the sizes that an object's other elements report. Unset values are -1.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    public bool ignoreLayout;
    public float minWidth = -1f;
    public float minHeight = -1f;
    public float preferredWidth = -1f;
    public float preferredHeight = -1f;
    public float flexibleWidth = -1f;
    public float flexibleHeight = -1f;
    public int layoutPriority = 1;

    bool ILayoutIgnorer.ignoreLayout => ignoreLayout;
    float ILayoutElement.minWidth => minWidth;
    float ILayoutElement.minHeight => minHeight;
    float ILayoutElement.preferredWidth => preferredWidth;
    float ILayoutElement.preferredHeight => preferredHeight;
    float ILayoutElement.flexibleWidth => flexibleWidth;
    float ILayoutElement.flexibleHeight => flexibleHeight;
    int ILayoutElement.layoutPriority => layoutPriority;
}
