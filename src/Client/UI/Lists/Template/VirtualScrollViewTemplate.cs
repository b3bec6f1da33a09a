using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// A recycling list whose items may differ in size: every record's place is laid out once, enough live objects
/// cover the view and a margin, and an object that leaves the view by more than twice the smallest item moves to
/// the other end with the next record.
/// </summary>
public abstract partial class VirtualScrollViewTemplate<T> : Behaviour
{
    private const int MarginLines = 4;
    private const float RecycleFactor = 2f;

    public ScrollArea ScrollView;
    public RectTransform ScrollViewRectTransform;
    public LayoutElement TemplateLayoutElement;
    public RectTransform CanvasRectTransform;
    public Vector2 Spacing;
    public float MinTemplateSize;
    public Vector3 PrevContentPosition;
    public List<T> ItemDatas = [];
    public List<VirtualScrollViewTemplateItem<T>> TemplateItems = [];
    public List<VirtualScrollViewTemplateItem<T>> UpdateTemplates = [];
    public List<Vector3> Positions = [];
    public bool IsReary;
    public bool IsHorizontal;

    public abstract VirtualScrollViewTemplateItem<T> CreateTemplateItem(
        SceneObject sceneObject,
        T itemData,
        int dataIndex
    );

    public abstract Vector3 GetTemplateSize(int dataIndex);

    public virtual void UpdateItemData(VirtualScrollViewTemplateItem<T> item, int dataIndex)
    {
        if (item.RectTransform)
            item.RectTransform.localPosition = Positions[dataIndex];
        item.ItemData = ItemDatas[dataIndex];
        item.DataIndex = dataIndex;
        item.DisplayItem();
    }

    // Given no list, it keeps an empty one, so the next layout shows no rows instead of failing on the missing list.
    public void SetItemDatas(List<T> itemDatas) => ItemDatas = itemDatas ?? [];

    public void Clear()
    {
        foreach (var item in TemplateItems)
            if (item.SceneObject)
                Destroy(item.SceneObject);
        TemplateItems.Clear();
        UpdateTemplates.Clear();
        Positions.Clear();
    }

    public void SetUp()
    {
        Clear();
        IsHorizontal = ScrollView && ScrollView.horizontal;
        var template = TemplateLayoutElement;
        var templateMain = IsHorizontal ? template.preferredWidth : template.preferredHeight;
        var templateCross = IsHorizontal ? template.preferredHeight : template.preferredWidth;
        MinTemplateSize = templateMain;
        var contentSize = CanvasRectTransform.sizeDelta;
        var crossSpacing = IsHorizontal ? Spacing.y : Spacing.x;
        var mainSpacing = IsHorizontal ? Spacing.x : Spacing.y;
        // A content narrower than one item still holds one a line; none would leave the records nowhere.
        var perLine = Mathf.Max(
            1,
            Mathf.FloorToInt((IsHorizontal ? contentSize.y : contentSize.x) / (templateCross + crossSpacing))
        );
        var mainCursor = LayOut(perLine, mainSpacing, crossSpacing);
        CanvasRectTransform.sizeDelta = IsHorizontal
            ? new Vector2(mainCursor, contentSize.y)
            : new Vector2(contentSize.x, mainCursor);
        MakeItems(perLine);
        PrevContentPosition = CanvasRectTransform.localPosition;
        IsReary = true;
    }

    private float LayOut(int perLine, float mainSpacing, float crossSpacing)
    {
        // No records, no first item to take half of: a list whose sizes follow its records could not answer.
        if (ItemDatas.Count == 0)
            return 0f;
        var half = GetTemplateSize(0) * 0.5f;
        var mainCursor = IsHorizontal ? half.x : half.y;
        var lines = (ItemDatas.Count + perLine - 1) / perLine;
        for (var line = 0; line < lines; line++)
        {
            var extent = Main(GetTemplateSize(line * perLine));
            var crossCursor = IsHorizontal ? half.y : half.x;
            for (var k = line * perLine; k < ItemDatas.Count && k < (line + 1) * perLine; k++)
            {
                var size = GetTemplateSize(k);
                Positions.Add(
                    IsHorizontal ? new Vector3(mainCursor, -crossCursor, 0f) : new Vector3(crossCursor, -mainCursor, 0f)
                );
                MinTemplateSize = Mathf.Min(MinTemplateSize, Main(size));
                crossCursor += Cross(size) + crossSpacing;
            }
            mainCursor += extent + mainSpacing;
        }
        return mainCursor;
    }

    private void MakeItems(int perLine)
    {
        var viewLength = IsHorizontal ? ScrollViewRectTransform.sizeDelta.x : ScrollViewRectTransform.sizeDelta.y;
        // The view's length in smallest items, a part item counting, then the margin lines.
        // Items of no size would ask for endless live objects; they count as one pixel each.
        var smallest = MinTemplateSize > 0f ? MinTemplateSize : 1f;
        var count = Mathf.Min(perLine * (viewLength / smallest + MarginLines), ItemDatas.Count);
        for (var index = 0; index < count; index++)
        {
            var copy = Instantiate(TemplateLayoutElement.sceneObject, CanvasRectTransform, worldPositionStays: false);
            // The template may stand hidden in the list; its copies are what shows.
            copy.SetActive(true);
            copy.transform.localPosition = Positions[index];
            var item = CreateTemplateItem(copy, ItemDatas[index], index);
            UpdateItemData(item, index);
            TemplateItems.Add(item);
        }
    }

    private float Main(Vector3 size) => IsHorizontal ? size.x : size.y;

    private float Cross(Vector3 size) => IsHorizontal ? size.y : size.x;
}
