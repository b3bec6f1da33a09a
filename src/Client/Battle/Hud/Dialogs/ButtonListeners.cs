using System;
using Engine.UI;

/// <summary>Views of an earlier battle layout that nothing opens: plain buttons whose listeners the caller adds.</summary>
internal static class ButtonListeners
{
    public static void Add(Button button, Action listener)
    {
        if (button)
            button.onClick.AddListener(listener);
    }

    public static void Remove(Button button, Action listener)
    {
        if (button)
            button.onClick.RemoveListener(listener);
    }
}
