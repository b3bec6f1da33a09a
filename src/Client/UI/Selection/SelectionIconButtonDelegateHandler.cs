using System;
using System.Collections.Generic;
using Engine.UI;

namespace Nemor;

/// <summary>
/// Numbered multi-selection over the icon buttons of one screen: every handler of the screen shares the list of
/// selected ids and the map of handlers. Once the maximum is reached, the unselected buttons stop taking clicks.
/// </summary>
public class SelectionIconButtonDelegateHandler
{
    public int selectionMaxCount;
    public uint id;
    public IconButton iconButton;
    public List<uint> selectionCollection;
    public Dictionary<uint, SelectionIconButtonDelegateHandler> handlerCollection;
    public Action<uint> OnLongPresses;
    public Action OnClicks;

    public void Setup()
    {
        var position = selectionCollection.IndexOf(id);
        if (position >= 0)
        {
            iconButton.SetSelectionIndex(position + 1);
            return;
        }
        iconButton.SetSelectionIndex(0);
        SetInteractable(this, selectionCollection.Count < selectionMaxCount);
    }

    public void onClicks(PointerEvent eventData)
    {
        var position = selectionCollection.IndexOf(id);
        if (position >= 0)
            Deselect(position);
        else if (selectionCollection.Count < selectionMaxCount)
            Select();
        OnClicks?.Invoke();
    }

    public void onLongPresses(PointerEvent eventData) => OnLongPresses?.Invoke(id);

    private void Select()
    {
        selectionCollection.Add(id);
        iconButton.SetSelectionIndex(selectionCollection.Count);
        if (selectionCollection.Count < selectionMaxCount)
            return;
        foreach (var handler in handlerCollection.Values)
            if (!selectionCollection.Contains(handler.id))
                SetInteractable(handler, false);
    }

    private void Deselect(int position)
    {
        selectionCollection.RemoveAt(position);
        iconButton.SetSelectionIndex(0);
        // A selected id whose handler the screen has not made (its row is not built) has no button to renumber.
        for (var k = position; k < selectionCollection.Count; k++)
            if (handlerCollection.TryGetValue(selectionCollection[k], out var following))
                following.iconButton.SetSelectionIndex(k + 1);
        foreach (var handler in handlerCollection.Values)
            SetInteractable(handler, true);
    }

    // A handler set up before its row was built has no button yet; Setup gives it its state once it has one.
    private static void SetInteractable(SelectionIconButtonDelegateHandler handler, bool value)
    {
        if (handler.iconButton && handler.iconButton.button)
            handler.iconButton.button.interactable = value;
    }
}
