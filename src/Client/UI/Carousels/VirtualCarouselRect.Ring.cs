/*
 * Keeps a few reused item objects in step with a longer ring of pages. InstantiateItems makes the
 * objects and sizes the slot tables, after which SetSiblingIndex must fill itemIndicies before
 * UpdateScrollViewItems binds records through it. On a page turn, SetScrollIndex rotates the
 * objects by the RingDistance travelled and recentres the content through GetPagePosition. Once
 * set, m_ScrollIndex is the page at the centre slot, and m_SiblingIndex is the place in items of
 * the object in the first slot.
 */
using System;
using Engine;
using Engine.UI;

public partial class VirtualCarouselRect<TData, TItem>
{
    private void InstantiateItems(int count, int maximum, bool useTemplate)
    {
        // Two records make a ring of four pages, so the current page has distinct objects on both sides.
        if (count == 2)
            count = 3;
        var wanted = Math.Min(count, maximum);
        while (items.Count < wanted && item)
        {
            var made = useTemplate && !templateUsed && items.Count == 0 ? item : Instantiate(item, content);
            if (ReferenceEquals(made, item))
            {
                templateUsed = true;
                made.transform.SetParent(content, worldPositionStays: false);
            }
            made.sceneObject.SetActive(true);
            made.transform.localRotation = Quaternion.identity;
            made.transform.localScale = Vector3.one;
            made.transform.localPosition = Vector3.zero;
            items.Add(CarouselItem.Create(made));
        }
        // Objects left from a larger build are hidden rather than destroyed, and still count in
        // m_ItemCount.
        for (var i = 0; i < items.Count; i++)
            items[i].item.sceneObject.SetActive(i < count);
        m_ItemCount = items.Count;
        m_FakePageCount = FakePageCount(m_PageCount);
        m_CenterIndex = m_ItemCount / 2;
        itemIndicies = new int[m_ItemCount];
        itemPositions = new Vector2[m_ItemCount];
        CalculateSlotPositions();
    }

    private void CalculateSlotPositions()
    {
        var left = m_ContentLayoutGroup ? m_ContentLayoutGroup.padding.left : 0;
        var gap = m_ContentLayoutGroup ? m_ContentLayoutGroup.spacing : 0f;
        var y = content ? content.anchoredPosition.y : 0f;
        // These are content positions, not item positions: the content moves left to show a later
        // slot. With no padding, width 100 and gap 10, they are 0, -110 and -220.
        for (var s = 0; s < m_ItemCount; s++)
            itemPositions[s] = new Vector2(-left - s * (pageWidth + gap), y);
    }

    private float pageWidth => item && item.transform is RectTransform rect ? rect.rect.width : 0f;

    /// <summary>The signed shortest way round the ring from page a to page b.</summary>
    private int RingDistance(int a, int b)
    {
        var distance = b - a;
        // Going more than half way round is shorter backwards: of 5 pages, 4 to 0 is -4, which
        // becomes +1. Exactly half keeps its sign.
        if (m_FakePageCount < 2 * Math.Abs(distance))
            distance += distance > 0 ? -m_FakePageCount : m_FakePageCount;
        return distance;
    }

    private Vector2 GetPagePosition(int page)
    {
        // A carousel with no objects made (before Initialize, or set up with no records) has no slot to read.
        if (page < 0 || page >= m_FakePageCount || m_ItemCount == 0)
            return Vector2.zero;
        if (m_FakePageCount == 1)
            return itemPositions[0];
        // Pages beyond the outermost object share its slot: with 3 objects, a distance of 2 gives
        // 3, clamped to 2.
        var slot = Math.Clamp(m_CenterIndex + RingDistance(m_ScrollIndex, page), 0, m_ItemCount - 1);
        return itemPositions[slot];
    }

    private void SetSiblingIndex(int rotation)
    {
        m_SiblingIndex = rotation;
        for (var k = 0; k < m_ItemCount; k++)
        {
            // Rotation 1 of 3 objects gives the order 1, 2, 0, so only object 0 changes ends.
            var index = (rotation + k) % m_ItemCount;
            items[index].item.transform.SetSiblingIndex(k);
            itemIndicies[k] = index;
        }
    }

    private void SetScrollIndex(int page)
    {
        if (page == m_ScrollIndex || m_ItemCount == 0)
            return;
        var rotation = (m_SiblingIndex + RingDistance(m_ScrollIndex, page)) % m_ItemCount;
        if (rotation < 0)
            rotation += m_ItemCount;
        if (rotation != m_SiblingIndex)
            SetSiblingIndex(rotation);
        // Must be stored before the call below, because GetPagePosition measures from it.
        m_ScrollIndex = page;
        if (content)
            SetContentAnchoredPosition(GetPagePosition(m_CurrentPageIndex));
    }

    private void UpdateScrollViewItems(bool force)
    {
        // With no objects made (before Initialize) there is nothing to bind, whatever the records.
        if (onUpdate is null || dataList.Count == 0 || m_PageCount == 0 || m_ItemCount == 0)
            return;
        // The first slot lies m_CenterIndex records before the scroll page: page 0 of 5 with 3
        // objects gives -1, wrapped to 4, so the slots show 4, 0, 1.
        var index = ((m_ScrollIndex % m_PageCount) - m_CenterIndex) % m_PageCount;
        if (index < 0)
            index += m_PageCount;
        for (var k = 0; k < m_ItemCount; k++)
        {
            var carouselItem = items[itemIndicies[k]];
            var record = dataList[index];
            if (carouselItem.index != index || force)
                onUpdate(index, record, carouselItem.item);
            onForceUpdate?.Invoke(index, record, carouselItem.item);
            carouselItem.index = index;
            carouselItem.item.sceneObject.name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            index = (index + 1) % m_PageCount;
        }
    }
}
