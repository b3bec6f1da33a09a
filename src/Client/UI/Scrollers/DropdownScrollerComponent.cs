using Engine;
using Engine.UI;

/// <summary>Makes a drop-down list open scrolled to the selected option.</summary>
public class DropdownScrollerComponent : Behaviour
{
    public float ScrollSensitivity = 200f;
    public Dropdown Dropdown;
    public RectTransform Content;

    protected override void Start()
    {
        Dropdown = GetComponent<Dropdown>();
        if (!Dropdown)
            throw new System.InvalidOperationException("Failed to initialize: " + sceneObject.name);
        // A drop-down without a template (or one with no scroll area) keeps its own scrolling: nothing to move.
        var scroll = Dropdown.template ? Dropdown.template.GetComponent<ScrollArea>() : null;
        Content = scroll ? scroll.content : null;
        Dropdown.onValueChanged.AddListener(ScrollToSelection);
        if (scroll)
            scroll.scrollSensitivity = ScrollSensitivity;
    }

    public void ScrollToSelection(int value)
    {
        if (!Content)
            return;
        Content.anchoredPosition = new Vector2(0f, Dropdown.value * Content.rect.height);
    }
}
