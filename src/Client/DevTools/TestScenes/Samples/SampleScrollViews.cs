using Engine;
using Engine.UI;

/// <summary>One row of the sample list: whether it is an ordinary row, and its text.</summary>
public class ItemData
{
    public ItemData(bool isNormal, string text)
    {
        IsNormal = isNormal;
        Text = text;
    }

    public bool IsNormal { get; set; }

    public string Text { get; set; }
}

/// <summary>The sample virtual list: every row as large as the template's preferred size.</summary>
public class SampleVirtualScrollView : VirtualScrollViewTemplate<ItemData>
{
    public override VirtualScrollViewTemplateItem<ItemData> CreateTemplateItem(
        SceneObject sceneObject,
        ItemData itemData,
        int dataIndex
    ) => new SampleVirtualScrollViewItem(sceneObject, itemData, dataIndex);

    public override Vector3 GetTemplateSize(int dataIndex) =>
        new(TemplateLayoutElement.preferredWidth, TemplateLayoutElement.preferredHeight, 0f);
}

public class SampleVirtualScrollViewItem(SceneObject sceneObject, ItemData itemData, int dataIndex)
    : VirtualScrollViewTemplateItem<ItemData>(sceneObject, itemData, dataIndex)
{
    public override void DisplayItem() { }
}

public class SampleDynamicVirtualScrollViewData;

/// <summary>A row of the sample dynamic list.</summary>
public class SampleDynamicVirtualScrollViewItem : Behaviour
{
    public LayoutElement layoutElement;
    public Text text;
}

public class SampleDynamicVirtualScrollView
    : DynamicVirtualScrollView<SampleDynamicVirtualScrollViewData, SampleDynamicVirtualScrollViewItem>;
