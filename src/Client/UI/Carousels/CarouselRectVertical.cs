using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// Vertical pages that are all live objects, with drags, an idle timer and a dot pager; no arrows and no
/// re-ordering. An idle carousel always holds its current page, whoever moved the content.
/// </summary>
public class CarouselRectVertical : ScrollArea
{
    private const float ArrivalDistance = 1f;
    private const float VelocitySmoothing = 10f;

    public bool m_AutoMove;
    public float m_AutoMoveDuration;
    public CarouselPager m_CarouselPager;
    public EngineEvent m_OnChangedPage = new();
    public EngineEvent m_OnScrollEnd = new();
    public float m_ScrollVelocity = 5f;
    public bool m_FakeLoop;
    public ColumnLayout m_ContentLayoutGroup;
    public float m_SwipeJudgement = 1f;
    public float m_SwipePadding;
    public int m_CurrentPageIndex;
    public int m_PageCount;
    public bool m_AutoScroll;
    public bool m_PageDragging;
    public Vector2 m_PrevContentPosition;
    public float elapsedTime;
    public List<RectTransform> itemTransforms = [];
    public int m_SwipeStartIndex;

    public bool AutoMove
    {
        get => m_AutoMove;
        set => m_AutoMove = value;
    }

    public bool IsScrollStop => !m_AutoScroll && !m_PageDragging;

    // Components run only while the game plays (there is no edit-time scene), so nothing here waits for play.
    public void Initialize(List<RectTransform> pages)
    {
        movementType = MovementType.Elastic;
        horizontal = false;
        vertical = true;
        itemTransforms = pages;
        m_PageCount = itemTransforms.Count;
    }

    public void Refresh()
    {
        if (m_CarouselPager)
            m_CarouselPager.Refresh();
    }

    public int GetPageCount() => m_PageCount;

    public int GetCurrentPageIndex() => m_CurrentPageIndex;

    public void SetCurentPageIndex(int page, bool animate = false)
    {
        if (animate)
        {
            ScrollTo(page);
            return;
        }
        // Without content only the current page changes.
        if (content)
            content.anchoredPosition = new Vector2(content.anchoredPosition.x, GetPagePosition(page).y);
        if (page == m_CurrentPageIndex)
            return;
        m_CurrentPageIndex = page;
        m_OnChangedPage?.Invoke();
    }

    public void ScrollTo(int page)
    {
        if (page < 0 || page >= m_PageCount)
            return;
        m_AutoScroll = true;
        elapsedTime = 0f;
        if (page == m_CurrentPageIndex)
            return;
        m_CurrentPageIndex = page;
        m_OnChangedPage?.Invoke();
    }

    public void ScrollNext() =>
        ScrollTo(
            m_CurrentPageIndex + 1 < m_PageCount ? m_CurrentPageIndex + 1
            : m_FakeLoop ? 0
            : m_CurrentPageIndex
        );

    public void ScrollPrev() =>
        ScrollTo(
            m_CurrentPageIndex > 0 ? m_CurrentPageIndex - 1
            : m_FakeLoop ? m_PageCount - 1
            : m_CurrentPageIndex
        );

    public void ScrollCurrent() => ScrollTo(m_CurrentPageIndex);

    public void OnClickLeft() => ScrollPrev();

    public void OnClickRight() => ScrollNext();

    /// <summary>The content position that shows a page, from the live layout.</summary>
    public Vector2 GetPagePosition(int page)
    {
        if (page < 0 || page >= m_PageCount)
            return Vector2.zero;
        var rect = itemTransforms[page];
        var top = m_ContentLayoutGroup ? m_ContentLayoutGroup.padding.top : 0f;
        return -(rect.anchoredPosition + Vector2.Scale(rect.sizeDelta, rect.pivot) - new Vector2(0f, top));
    }

    public Vector2 GetTargetPagePosition() => GetPagePosition(m_CurrentPageIndex);

    public float CalcDistance(Vector2 from, Vector2 to) => to.y - from.y;

    public void SetButtonAlpha(Button button, float alpha) => CarouselRect.SetButtonAlpha(button, alpha);

    public void UpdateButtons() { }

    public override void OnBeginDrag(PointerEvent eventData)
    {
        base.OnBeginDrag(eventData);
        m_PageDragging = true;
        m_AutoScroll = false;
        m_SwipeStartIndex = m_CurrentPageIndex;
        elapsedTime = 0f;
    }

    public override void OnEndDrag(PointerEvent eventData)
    {
        base.OnEndDrag(eventData);
        if (eventData.button != PointerButton.Left || !content)
            return;
        m_PageDragging = false;
        if (m_AutoScroll)
            return;
        if (velocity.y < -m_SwipeJudgement)
        {
            ScrollPrev();
            return;
        }
        if (velocity.y > m_SwipeJudgement)
        {
            ScrollNext();
            return;
        }
        var distance = GetPagePosition(m_SwipeStartIndex).y - content.anchoredPosition.y;
        // A drag that began with no pages has no page to measure; it only settles on the current page.
        var threshold =
            m_SwipeStartIndex >= 0 && m_SwipeStartIndex < m_PageCount
                ? itemTransforms[m_SwipeStartIndex].sizeDelta.y - m_SwipePadding
                : float.MaxValue;
        if (Mathf.Abs(distance) > threshold && m_CurrentPageIndex == m_SwipeStartIndex)
        {
            if (distance > 0f)
                ScrollNext();
            else
                ScrollPrev();
            return;
        }
        ScrollTo(m_CurrentPageIndex);
    }

    // Components run only while the game plays, so the pager and the idle timer need no check for it.
    protected override void LateUpdate()
    {
        var delta = Time.deltaTime;
        // Without content there is nothing to hold on its page; the pager still follows the page count.
        if (content)
            Settle(delta);
        if (m_CarouselPager)
            m_CarouselPager.UpdatePager(m_PageCount, m_CurrentPageIndex);
        if (!content)
            return;
        if (m_PageDragging)
            FollowDrag(delta);
        else if (m_AutoMove && !m_AutoScroll)
        {
            elapsedTime += delta;
            if (elapsedTime > m_AutoMoveDuration)
                ScrollNext();
        }
        m_PrevContentPosition = content.anchoredPosition;
    }

    private void Settle(float delta)
    {
        var position = content.anchoredPosition;
        var distance = GetPagePosition(m_CurrentPageIndex).y - position.y;
        if (m_AutoScroll)
        {
            if (Mathf.Abs(distance) < ArrivalDistance)
            {
                SetContentAnchoredPosition(new Vector2(position.x, position.y + distance));
                m_AutoScroll = false;
                m_OnScrollEnd?.Invoke();
                return;
            }
            content.anchoredPosition = new Vector2(
                position.x,
                position.y + distance * Mathf.Min(delta * m_ScrollVelocity, 1f)
            );
            return;
        }
        if (!m_PageDragging && Mathf.Abs(distance) > ArrivalDistance)
            content.anchoredPosition = new Vector2(position.x, position.y + distance);
    }

    private void FollowDrag(float delta)
    {
        // A frame that took no time gives no speed (dividing by it would leave the speed infinite).
        if (delta > 0f)
            velocity = Vector2.Lerp(
                velocity,
                (content.anchoredPosition - m_PrevContentPosition) / delta,
                delta * VelocitySmoothing
            );
        var nearest = 0;
        var best = float.MaxValue;
        for (var page = 0; page < m_PageCount; page++)
        {
            var gap = Mathf.Abs(GetPagePosition(page).y - content.anchoredPosition.y);
            if (gap < best)
            {
                best = gap;
                nearest = page;
            }
        }
        if (nearest == m_CurrentPageIndex)
            return;
        m_SwipeStartIndex = m_CurrentPageIndex;
        m_CurrentPageIndex = nearest;
        m_OnChangedPage?.Invoke();
    }
}
