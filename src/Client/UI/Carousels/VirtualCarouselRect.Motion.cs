using System;
using Engine;
using Engine.UI;

public partial class VirtualCarouselRect<TData, TItem>
{
    private const float ArrivalDistance = 1f;
    private const float DragVelocitySmoothing = 10f;

    public void ScrollTo(int page)
    {
        if (page < 0 || page >= m_FakePageCount)
            return;
        m_AutoScroll = true;
        elapsedTime = 0f;
        if (page != m_CurrentPageIndex)
        {
            m_CurrentPageIndex = page;
            OnChangedPage();
        }
        UpdateScrollViewItems(force: false);
    }

    public void ScrollNext()
    {
        Recentre();
        ScrollTo(m_CurrentPageIndex + 1 >= m_FakePageCount ? 0 : m_CurrentPageIndex + 1);
    }

    public void ScrollPrev()
    {
        Recentre();
        ScrollTo(m_CurrentPageIndex - 1 < 0 ? m_FakePageCount - 1 : m_CurrentPageIndex - 1);
    }

    public void ScrollCurrent()
    {
        Recentre();
        ScrollTo(m_CurrentPageIndex);
    }

    public void OnClickLeft()
    {
        if (m_AutoScroll)
            return;
        isOeprating = true;
        ScrollPrev();
    }

    public void OnClickRight()
    {
        if (m_AutoScroll)
            return;
        isOeprating = true;
        ScrollNext();
    }

    /// <summary>Re-centres the objects on the current page without anything moving on screen.</summary>
    private void Recentre()
    {
        // A carousel whose content is unset (the late update allows for it) has nothing to re-centre; the turn still runs.
        if (!content)
            return;
        var offset = content.anchoredPosition - GetPagePosition(m_CurrentPageIndex);
        SetScrollIndex(m_CurrentPageIndex);
        SetContentAnchoredPosition(GetPagePosition(m_CurrentPageIndex) + offset);
    }

    private void OnChangedPage()
    {
        m_OnChangedPage.Invoke();
        UpdateButtons();
    }

    private void OnScrollEnd()
    {
        SetScrollIndex(m_CurrentPageIndex);
        UpdateScrollViewItems(force: false);
        isOeprating = false;
        m_OnScrollEnd.Invoke();
    }

    protected override void OnEnable()
    {
        if (m_LeftButton)
            m_LeftButton.onClick.AddListener(OnClickLeft);
        if (m_RightButton)
            m_RightButton.onClick.AddListener(OnClickRight);
    }

    protected override void OnDisable()
    {
        if (m_LeftButton)
            m_LeftButton.onClick.RemoveListener(OnClickLeft);
        if (m_RightButton)
            m_RightButton.onClick.RemoveListener(OnClickRight);
    }

    protected override void LateUpdate()
    {
        if (!content || !isInitialized)
            return;
        Animate();
        UpdatePager();
        if (m_PageDragging)
            FollowDrag();
        else if (m_AutoMove && !m_AutoScroll)
            CountIdleTime();
        m_PrevContentPosition = content.anchoredPosition;
    }

    private void Animate()
    {
        var target = GetPagePosition(m_CurrentPageIndex);
        var position = content.anchoredPosition;
        var d = target.x - position.x;
        if (m_AutoScroll)
        {
            if (MathF.Abs(d) >= ArrivalDistance)
            {
                var step = d * MathF.Min(Time.deltaTime * m_ScrollVelocity, 1f);
                SetContentAnchoredPosition(new Vector2(position.x + step, position.y));
                return;
            }
            SetContentAnchoredPosition(target);
            m_AutoScroll = false;
            elapsedTime = 0f;
            OnScrollEnd();
            return;
        }
        // A lone page cannot be scrolled: wherever the first layout left the content, it stands on its page.
        if (!m_PageDragging && (MathF.Abs(d) < ArrivalDistance || !horizontal))
            SetContentAnchoredPosition(target);
    }

    /// <summary>The pager and the arrows follow the finger: the nearest slot's page becomes current.</summary>
    private void FollowDrag()
    {
        var dt = Time.deltaTime;
        if (dt > 0f)
            velocity = Vector2.Lerp(
                velocity,
                (content.anchoredPosition - m_PrevContentPosition) / dt,
                dt * DragVelocitySmoothing
            );
        var nearest = 0;
        for (var s = 1; s < m_ItemCount; s++)
            if (
                MathF.Abs(itemPositions[s].x - content.anchoredPosition.x)
                < MathF.Abs(itemPositions[nearest].x - content.anchoredPosition.x)
            )
                nearest = s;
        // Initialize with no records does not end a drag that is running; an empty ring has no page to follow.
        if (m_FakePageCount == 0)
            return;
        var page = (nearest + m_ScrollIndex - m_CenterIndex) % m_FakePageCount;
        if (page < 0)
            page += m_FakePageCount;
        if (page == m_CurrentPageIndex)
            return;
        m_SwipeStartIndex = m_CurrentPageIndex;
        m_CurrentPageIndex = page;
        OnChangedPage();
    }

    private void CountIdleTime()
    {
        elapsedTime += Time.deltaTime;
        if (elapsedTime > m_AutoMoveDuration)
            ScrollNext();
    }

    public override void OnBeginDrag(PointerEvent eventData)
    {
        base.OnBeginDrag(eventData);
        // Without a content there is nothing for the release to turn, so the drag is not taken as a page drag.
        if (!isInitialized || m_PageCount <= 1 || !content)
            return;
        isOeprating = true;
        m_PageDragging = true;
        m_AutoScroll = false;
        elapsedTime = 0f;
        m_SwipeStartIndex = m_CurrentPageIndex;
        m_PrevContentPosition = m_DragPosition = content.anchoredPosition;
    }

    public override void OnEndDrag(PointerEvent eventData)
    {
        base.OnEndDrag(eventData);
        if (!isInitialized || eventData.button != PointerButton.Left || !content || m_AutoScroll || !m_PageDragging)
            return;
        m_PageDragging = false;
        var d = GetPagePosition(m_SwipeStartIndex).x - content.anchoredPosition.x;
        if (MathF.Abs(d) > pageWidth - m_SwipePadding)
        {
            if (m_CurrentPageIndex != m_SwipeStartIndex)
                ScrollCurrent();
            else if (m_DragPosition.x - content.anchoredPosition.x > 0f)
                ScrollNext();
            else
                ScrollPrev();
            return;
        }
        // By release speed alone a flick onwards would turn from the neighbour that a drag past half a page has
        // already made current, two pages for one swipe (a plainly wrong result): it settles on that neighbour,
        // while a flick back still returns to the page the drag began on.
        var moved = RingDistance(m_SwipeStartIndex, m_CurrentPageIndex);
        if (velocity.x > m_SwipeJudgement && moved >= 0)
            ScrollPrev();
        else if (velocity.x < -m_SwipeJudgement && moved <= 0)
            ScrollNext();
        else
            ScrollCurrent();
    }

    private void UpdatePager()
    {
        if (m_CarouselPager && m_PageCount > 0)
            m_CarouselPager.UpdatePager(m_PageCount, m_CurrentPageIndex % m_PageCount);
    }

    private void UpdateButtons()
    {
        if (m_PageCount <= 1)
        {
            SetAlpha(m_LeftImage, 0f);
            SetAlpha(m_RightImage, 0f);
            return;
        }
        var page = m_CurrentPageIndex % m_PageCount;
        SetAlpha(m_LeftImage, m_FakeLoop || page != 0 ? 1f : 0f);
        SetAlpha(m_RightImage, m_FakeLoop || page != m_PageCount - 1 ? 1f : 0f);
    }

    private static void SetAlpha(Image image, float alpha)
    {
        // The home banners' carousel has no arrow graphics; only a present arrow's alpha is written.
        if (!image || image.color.a == alpha)
            return;
        var color = image.color;
        color.a = alpha;
        image.color = color;
    }
}
