/*
 * Moves the carousel's content from frame to frame and keeps the page geometry and the arrows.
 * During a drag FollowDrag makes the nearest page current; the release then picks a page through
 * ScrollTo or its wrappers, which set m_AutoScroll. While that is set, Settle eases the content to
 * the current page and ends with OnScrollEnd; idle time counts only outside turns and drags.
 * Positions belong to slots in the row, so a re-order must go through Place, which keeps
 * indexToPage in step.
 */
using Engine;
using Engine.UI;

public partial class CarouselRect
{
    protected override void OnEnable()
    {
        if (m_LeftButton)
            m_LeftButton.onClick.AddListener(OnClickLeft);
        if (m_RightButton)
            m_RightButton.onClick.AddListener(OnClickRight);
    }

    /// <summary>
    /// Removes the same handlers OnEnable added, so enabling again does not make one click count
    /// twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (m_LeftButton)
            m_LeftButton.onClick.RemoveListener(OnClickLeft);
        if (m_RightButton)
            m_RightButton.onClick.RemoveListener(OnClickRight);
    }

    public override void OnBeginDrag(PointerEvent eventData)
    {
        base.OnBeginDrag(eventData);
        if (m_PageCount < 2)
            return;
        isOeprating = true;
        m_PageDragging = true;
        // Stops a running turn, so that Settle does not pull the content against the finger.
        m_AutoScroll = false;
        elapsedTime = 0f;
        m_SwipeStartIndex = m_CurrentPageIndex;
    }

    public override void OnEndDrag(PointerEvent eventData)
    {
        base.OnEndDrag(eventData);
        if (eventData.button != PointerButton.Left || !content)
            return;
        m_PageDragging = false;
        // A turn started during the drag keeps its own target. The range check guards the
        // itemTransforms lookup below, for instance in an empty carousel.
        if (m_AutoScroll || m_SwipeStartIndex < 0 || m_SwipeStartIndex >= m_PageCount)
            return;
        // Positive when the content has moved left, towards the next page. With pages 300 wide and
        // a padding of 200, a move beyond 100 turns the page at any release speed.
        var distance = GetPagePosition(m_SwipeStartIndex).x - content.anchoredPosition.x;
        var threshold = itemTransforms[m_SwipeStartIndex].rect.width - m_SwipePadding;
        if (Mathf.Abs(distance) > threshold)
        {
            // FollowDrag has already made another page current, so this only settles on it.
            if (m_CurrentPageIndex != m_SwipeStartIndex)
                ScrollTo(m_CurrentPageIndex, ScrollDirection.Right);
            else if (distance > 0f)
                ScrollNext();
            else
                ScrollPrev();
            return;
        }
        // Content moving right uncovers the previous page, so a positive speed turns back.
        if (velocity.x > m_SwipeJudgement)
            ScrollPrev();
        else if (velocity.x < -m_SwipeJudgement)
            ScrollNext();
        else
            ScrollTo(m_CurrentPageIndex, ScrollDirection.Right);
    }

    protected override void LateUpdate()
    {
        if (!content)
            return;
        var delta = Time.deltaTime;
        Settle(delta);
        UpdatePager();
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
        var target = GetPagePosition(m_CurrentPageIndex);
        var position = content.anchoredPosition;
        var distance = target.x - position.x;
        if (m_AutoScroll)
        {
            if (Mathf.Abs(distance) >= ArrivalDistance)
            {
                // Covers a share of the remaining way, capped at 1 so that a long frame cannot
                // overshoot. At speed 5 and a frame of 0.02 s the share is 0.1: from 300 away it
                // moves 30, then 27.
                content.anchoredPosition = new Vector2(
                    position.x + distance * Mathf.Min(delta * m_ScrollVelocity, 1f),
                    position.y
                );
                return;
            }
            content.anchoredPosition = target;
            elapsedTime = 0f;
            // Cleared before OnScrollEnd, so a turn that a listener starts there is not cancelled.
            m_AutoScroll = false;
            OnScrollEnd();
            return;
        }
        // At rest only a gap under one unit is closed; content moved further away stays where it
        // is.
        if (!m_PageDragging && Mathf.Abs(distance) < ArrivalDistance)
            content.anchoredPosition = target;
    }

    private void FollowDrag(float delta)
    {
        // A frame that took no time gives no speed (dividing by it would leave the speed infinite).
        if (delta > 0f)
        {
            var moved = (content.anchoredPosition - m_PrevContentPosition) / delta;
            velocity = Vector2.Lerp(velocity, moved, delta * VelocitySmoothing);
        }
        var nearest = 0;
        var best = float.MaxValue;
        for (var page = 0; page < m_PageCount; page++)
        {
            var gap = Mathf.Abs(GetPagePosition(page).x - content.anchoredPosition.x);
            if (gap < best)
            {
                best = gap;
                nearest = page;
            }
        }
        if (nearest == m_CurrentPageIndex)
            return;
        // The start moves along with the drag: it becomes the page just left, and OnEndDrag
        // measures from it.
        m_SwipeStartIndex = m_CurrentPageIndex;
        m_CurrentPageIndex = nearest;
        OnChangedPage();
    }

    private void ComputePagePositions()
    {
        var left = LeftPadding;
        var spacing = m_ContentLayoutGroup ? m_ContentLayoutGroup.spacing : 0f;
        // With no pages there is no first page to measure from; the content stays at the origin, where placing it
        // on the current page would put it too.
        if (m_PageCount == 0)
            return;
        var first = itemTransforms[0];
        // With pages 300 wide, pivot 0.5, spacing 20 and left padding 10, x starts at 140: slot 0
        // gets -10, slot 1 -330, slot 2 -650.
        var x = first.sizeDelta.x * first.pivot.x - left;
        for (var slot = 0; slot < m_PageCount; slot++)
        {
            var page = itemTransforms[slot];
            pagePositions[slot] = new Vector2(
                x - page.sizeDelta.x * page.pivot.x,
                first.sizeDelta.y * first.pivot.y - page.sizeDelta.y * page.pivot.y
            );
            x -= spacing + page.rect.width;
            indexToPage[slot] = slot;
        }
        SetScrollPageIndex(m_CurrentPageIndex, ScrollDirection.Right);
    }

    // Puts the page where the turn needs it: with two pages on the side the turn comes from, with more in the
    // middle of the row, the others following in page order around the ring.
    private void SetSiblingIndex(int page, ScrollDirection direction)
    {
        if (!m_FakeLoop || m_PageCount < 2)
            return;
        if (m_PageCount == 2)
        {
            // A turn to the left needs the other page on the left, so this one takes slot 1.
            var slot = direction == ScrollDirection.Left ? 1 : 0;
            Place(page, slot);
            Place(1 - page, 1 - slot);
            return;
        }
        // The page lands in slot m_PageCount / 2. With five pages indexOffset is 3, so page 0
        // gives the order 3, 4, 0, 1, 2.
        for (var k = 0; k < m_PageCount; k++)
            Place((page + indexOffset + k) % m_PageCount, k);
    }

    private void Place(int page, int slot)
    {
        itemTransforms[page].SetSiblingIndex(slot);
        indexToPage[page] = slot;
    }

    /// <summary>The arrows show where there is a page to go to; they stay clickable when transparent.</summary>
    public void UpdateButtons()
    {
        if (m_PageCount < 2)
        {
            SetButtonAlpha(m_LeftButton, 0f);
            SetButtonAlpha(m_RightButton, 0f);
            return;
        }
        SetButtonAlpha(m_LeftButton, m_FakeLoop || m_CurrentPageIndex > 0 ? 1f : 0f);
        SetButtonAlpha(m_RightButton, m_FakeLoop || m_CurrentPageIndex < m_PageCount - 1 ? 1f : 0f);
    }

    public static void SetButtonAlpha(Button button, float alpha)
    {
        // A missing button or a graphic that is not an Image is skipped, and an alpha that already
        // matches is not written again.
        if (!button || button.targetGraphic is not Image image || image.color.a == alpha)
            return;
        var color = image.color;
        color.a = alpha;
        image.color = color;
    }
}
