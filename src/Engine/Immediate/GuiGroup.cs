namespace Engine.Immediate;

/// <summary>
/// One laid-out item of a pass: a control or a group. The measuring half records each item's own size and options;
/// solving gives every item its rectangle; the drawing half reads the items back in the same order.
/// </summary>
internal sealed class GuiItem
{
    public Vector2 size;
    public bool expandWidth;
    public bool expandHeight;
    public float minWidth;
    public float minHeight;
    public bool fixedWidth;
    public bool fixedHeight;
    public Rect rect;
    public GuiGroup? group;

    public void Apply(GuiSize[] options)
    {
        foreach (var option in options)
            switch (option.kind)
            {
                case GuiSizeKind.Width:
                    size.x = option.value;
                    fixedWidth = true;
                    expandWidth = false;
                    break;
                case GuiSizeKind.Height:
                    size.y = option.value;
                    fixedHeight = true;
                    expandHeight = false;
                    break;
                case GuiSizeKind.MinWidth:
                    minWidth = option.value;
                    break;
                case GuiSizeKind.MinHeight:
                    minHeight = option.value;
                    break;
                case GuiSizeKind.ExpandWidth:
                    expandWidth = option.value != 0f;
                    break;
                case GuiSizeKind.ExpandHeight:
                    expandHeight = option.value != 0f;
                    break;
            }
    }
}

/// <summary>
/// A column or a row of items. A column gives each item its width (all of it when the item expands) and its own
/// height, and shares the height left over among the items that expand in height; a row does the same across. A
/// scroll view is a column whose content may be taller than the room it is given.
/// </summary>
internal sealed class GuiGroup
{
    public readonly List<GuiItem> items = new();
    public bool vertical;
    public bool scroll;
    public float spacing;
    public Rect rect;

    /// <summary>The content's full size, for a scroll view.</summary>
    public Vector2 contentSize;

    /// <summary>The next item the drawing half reads.</summary>
    public int cursor;

    /// <summary>The group's own size from its items.</summary>
    public Vector2 Measure()
    {
        var width = 0f;
        var height = 0f;
        foreach (var item in items)
        {
            if (item.group is { } inner)
            {
                var measured = inner.Measure();
                if (!item.fixedWidth)
                    item.size.x = inner.scroll ? measured.x : measured.x;
                if (!item.fixedHeight)
                    item.size.y = inner.scroll ? 0f : measured.y;
            }
            var size = Limited(item);
            if (vertical)
            {
                width = Math.Max(width, size.x);
                height += size.y;
            }
            else
            {
                width += size.x;
                height = Math.Max(height, size.y);
            }
        }
        var gaps = Math.Max(0, items.Count - 1) * spacing;
        if (vertical)
            height += gaps;
        else
            width += gaps;
        return new Vector2(width, height);
    }

    static Vector2 Limited(GuiItem item) =>
        new(Math.Max(item.size.x, item.minWidth), Math.Max(item.size.y, item.minHeight));

    /// <summary>Gives every item of this group and the groups below it its rectangle within <paramref name="area"/>.</summary>
    public void Arrange(Rect area)
    {
        rect = area;
        if (scroll)
        {
            var content = Measure();
            contentSize = new Vector2(area.width, Math.Max(content.y, 0f));
            Place(new Rect(area.x, area.y, area.width, Math.Max(area.height, content.y)), content);
            return;
        }
        Place(area, Measure());
    }

    void Place(Rect area, Vector2 natural)
    {
        var along = vertical ? area.height : area.width;
        var used = vertical ? natural.y : natural.x;
        var expanding = 0;
        foreach (var item in items)
            if (vertical ? item.expandHeight : item.expandWidth)
                expanding++;
        var share = expanding > 0 ? Math.Max(0f, along - used) / expanding : 0f;
        var at = vertical ? area.y : area.x;
        foreach (var item in items)
        {
            var size = Limited(item);
            Rect placed;
            if (vertical)
            {
                var height = size.y + (item.expandHeight ? share : 0f);
                var width = item.expandWidth ? area.width : Math.Min(size.x, area.width);
                placed = new Rect(area.x, at, width, height);
                at += height + spacing;
            }
            else
            {
                var width = size.x + (item.expandWidth ? share : 0f);
                var height = item.expandHeight ? area.height : Math.Min(size.y, area.height);
                placed = new Rect(at, area.y, width, height);
                at += width + spacing;
            }
            item.rect = placed;
            item.group?.Arrange(placed);
        }
    }
}
