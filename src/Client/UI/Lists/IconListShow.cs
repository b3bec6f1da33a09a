using System;

/// <summary>Shows data in an icon list: set up with its cell binder on the first showing, rebuilt in place after.</summary>
public static class IconListShow
{
    public static void Show<TData, TItem>(
        DynamicVirtualScrollView<TData, TItem> list,
        ref bool isSet,
        TData[] data,
        Action<DynamicVirtualScrollView<TData, TItem>.ListItem, TData> bind
    )
        where TItem : IconButton
    {
        if (!list)
            return;
        if (isSet)
        {
            // A list shown before the screen has read its records has none yet; it shows empty.
            list.Rebuild(data ?? []);
            return;
        }
        isSet = true;
        // As every list is set up: the data first, then the binder, whose setting binds the shown rows.
        // A list shown before the screen has read its records has none yet; it shows empty.
        list.Initialize(data ?? []);
        list.onUpdate = bind;
    }
}
