using Engine;
using Engine.UI;

/// <summary>
/// The two steps behind the quest views' widget accessors: a widget the layout lacks is skipped, and a null text
/// clears the widget's text.
/// </summary>
internal static class QuestWidgets
{
    public static void SetWidgetActive(Component widget, bool active)
    {
        if (widget)
            widget.sceneObject.SetActive(active);
    }

    public static void SetWidgetText(Text widget, string text)
    {
        if (widget)
            widget.text = text ?? "";
    }
}
