using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>Recycling lists for the tests: 100 wide, in a view 200 tall, over a content as yet empty.</summary>
static class ScrollLists
{
    /// <summary>
    /// The list, its rows <paramref name="rowHeight"/> tall from a template named <paramref name="template"/>, which
    /// <paramref name="dress"/> fits out before it is given its size; the caller gives the records.
    /// </summary>
    public static TList Make<TList, TData>(string template, float rowHeight, Action<SceneObject> dress = null)
        where TList : VirtualScrollViewTemplate<TData>, new()
    {
        var root = new SceneObject("List", typeof(RectTransform));
        var list = root.AddComponent<TList>();
        list.ScrollView = root.AddComponent<ScrollArea>();
        list.ScrollView.horizontal = false;
        list.ScrollViewRectTransform = (RectTransform)root.transform;
        list.ScrollViewRectTransform.sizeDelta = new Vector2(100f, 200f);
        var content = new SceneObject("Content", typeof(RectTransform));
        content.transform.SetParent(root.transform, false);
        list.CanvasRectTransform = (RectTransform)content.transform;
        list.CanvasRectTransform.sizeDelta = new Vector2(100f, 0f);
        var row = new SceneObject(template, typeof(RectTransform));
        row.transform.SetParent(root.transform, false);
        dress?.Invoke(row);
        list.TemplateLayoutElement = row.AddComponent<LayoutElement>();
        list.TemplateLayoutElement.preferredWidth = 100f;
        list.TemplateLayoutElement.preferredHeight = rowHeight;
        return list;
    }
}
