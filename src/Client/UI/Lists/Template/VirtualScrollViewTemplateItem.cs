using Engine;
using Engine.UI;

/// <summary>One live object of a <see cref="VirtualScrollViewTemplate{T}"/> and the record it shows now.</summary>
public abstract class VirtualScrollViewTemplateItem<T>
{
    public SceneObject SceneObject;
    public T ItemData;
    public int DataIndex;
    public RectTransform RectTransform;

    protected VirtualScrollViewTemplateItem(SceneObject sceneObject, T itemData, int dataIndex)
    {
        SceneObject = sceneObject;
        ItemData = itemData;
        DataIndex = dataIndex;
        RectTransform = sceneObject.transform as RectTransform;
    }

    public abstract void DisplayItem();
}
