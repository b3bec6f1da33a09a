/*
 * Keeps a set of live items under a moving content by handing those left behind the next records.
 * Update compares the content's position with the previous frame's and passes the direction to
 * Recycle, which asks Behind about each item. TemplateItems stays in record order, and SetUp must
 * have run first.
 */
using Engine;

public abstract partial class VirtualScrollViewTemplate<T>
{
    protected override void Update()
    {
        if (!IsReary || !CanvasRectTransform)
            return;
        var position = CanvasRectTransform.localPosition;
        if (IsHorizontal && position.x != PrevContentPosition.x)
            Recycle(position.x < PrevContentPosition.x);
        else if (!IsHorizontal && position.y != PrevContentPosition.y)
            Recycle(position.y > PrevContentPosition.y);
        PrevContentPosition = CanvasRectTransform.localPosition;
    }

    /// <summary>Moves the items that left the view far enough at one end to the other, with the next records.</summary>
    private void Recycle(bool isUp)
    {
        var count = TemplateItems.Count;
        // A list set up with no records has no live items to move.
        if (count == 0)
            return;
        var first = TemplateItems[0];
        var last = TemplateItems[count - 1];
        var margin = RecycleFactor * MinTemplateSize;
        UpdateTemplates.Clear();
        // Backwards, so that RemoveAt leaves the indices still to visit unchanged.
        for (var index = count - 1; index >= 0; index--)
        {
            // The record this item gets if the whole pool moves: with 0 to 9 live, index 1 would
            // get 11 going up. An item whose candidate lies outside the data stays put.
            var candidate = isUp ? index + last.DataIndex + 1 : index + first.DataIndex - count;
            if (candidate < 0 || candidate >= ItemDatas.Count)
                continue;
            var item = TemplateItems[index];
            if (!Behind(item, isUp, margin))
                continue;
            TemplateItems.RemoveAt(index);
            if (isUp)
                UpdateTemplates.Insert(0, item);
            else
                UpdateTemplates.Add(item);
        }
        foreach (var item in UpdateTemplates)
        {
            // When every item was taken out, the end item saved above still holds its old
            // DataIndex to count from.
            var anchor =
                TemplateItems.Count > 0 ? (isUp ? TemplateItems[^1] : TemplateItems[0]) : (isUp ? last : first);
            var next = isUp ? anchor.DataIndex + 1 : anchor.DataIndex - 1;
            UpdateItemData(item, next);
            if (isUp)
                TemplateItems.Add(item);
            else
                TemplateItems.Insert(0, item);
        }
    }

    private bool Behind(VirtualScrollViewTemplateItem<T> item, bool isUp, float margin)
    {
        var content = CanvasRectTransform.localPosition;
        var at = item.SceneObject.transform.localPosition;
        var view = ScrollViewRectTransform.sizeDelta;
        if (IsHorizontal)
            return isUp ? at.x + margin <= -content.x : at.x - margin >= view.x - content.x;
        // Local y falls downwards: with a margin of 200, an item at y -50 is behind once content.y
        // reaches 250.
        return isUp ? content.y >= margin - at.y : -margin - at.y >= view.y + content.y;
    }
}
