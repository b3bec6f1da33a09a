using System;
using System.Collections.Generic;
using ZUIScripts;

/// <summary>The two kinds of button rows of the sort modals: one choice of many, and switches over a filter map.</summary>
public static class SortButtons
{
    /// <summary>
    /// Selects and disables <paramref name="chosen"/> and hands its position to <paramref name="choose"/>; every
    /// other button is enabled and unselected. A button outside the list selects nothing and chooses nothing.
    /// </summary>
    public static void SelectOne(List<ButtonExtends> buttons, ButtonExtends chosen, Action<int> choose)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var isChosen = buttons[i] == chosen;
            buttons[i].IsEnabled = !isChosen;
            buttons[i].IsSelected = isChosen;
            if (isChosen)
                choose(i);
        }
    }

    /// <summary>
    /// Without a button, shows each value of <paramref name="filter"/> on the button at its position; with one, flips
    /// that button and the value at its position.
    /// </summary>
    public static void Filter<TKey>(
        OrderedDictionary<TKey, bool> filter,
        ButtonExtends pressed,
        List<ButtonExtends> buttons
    )
        where TKey : notnull
    {
        var pairs = new List<KeyValuePair<TKey, bool>>(filter);
        // More buttons than values is a fault of the template: the buttons past the map's end are left alone rather
        // than failing the whole modal.
        if (pressed == null)
        {
            for (var i = 0; i < buttons.Count && i < pairs.Count; i++)
                buttons[i].IsSelected = pairs[i].Value;
            return;
        }
        for (var i = 0; i < buttons.Count && i < pairs.Count; i++)
        {
            if (buttons[i] != pressed)
                continue;
            pressed.IsSelected = !pressed.IsSelected;
            filter[pairs[i].Key] = pressed.IsSelected;
            return;
        }
    }
}
