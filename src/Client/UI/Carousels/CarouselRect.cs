/*
 * Holds the carousel's state and the calls that change its page. Initialize comes first: it takes
 * the page list, sizes the slot arrays and places the first page. Arrows, drag releases and the
 * idle timer go through ScrollTo, which re-orders a looping row around the current page, sets
 * m_AutoScroll and switches m_CurrentPageIndex; the late update then moves the content and calls
 * OnScrollEnd on arrival. SetCurentPageIndex jumps to a page at once instead.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// Horizontal pages that are all live objects, turned by drags, arrows or an idle timer. With fake looping the
/// pages are re-ordered before each turn so that the current page always has a neighbour on both sides. After a
/// release the carousel moves its content itself: no inertia, no elastic return.
/// </summary>
public partial class CarouselRect : ScrollArea
{
    /// <summary>
    /// Matters only to a looping row of two pages, where it decides on which side of the current
    /// page the other one stands: Right puts it after, Left before.
    /// </summary>
    public enum ScrollDirection
    {
        Right = 0,
        Left = 1,
    }

    private const float ArrivalDistance = 1f;
    private const float VelocitySmoothing = 10f;

    public Button m_LeftButton;
    public Button m_RightButton;
    public bool m_AutoMove;
    public float m_AutoMoveDuration;
    public CarouselPager m_CarouselPager;
    public EngineEvent m_OnChangedPage = new();
    public EngineEvent m_OnScrollEnd = new();
    public float m_ScrollVelocity = 5f;
    public bool m_FakeLoop;
    public RowLayout m_ContentLayoutGroup;
    public float m_SwipeJudgement = 1f;
    public float m_SwipePadding;
    public int m_CurrentPageIndex;
    public int m_PageCount;
    public bool m_AutoScroll;
    public bool m_PageDragging;
    public Vector2 m_PrevContentPosition;
    public float elapsedTime;
    public List<RectTransform> itemTransforms = [];
    public Vector2[] pagePositions = [];
    /// <summary>
    /// Indexed by page and holding that page's slot in the row, while pagePositions is indexed by
    /// slot.
    /// </summary>
    public int[] indexToPage = [];
    public int indexOffset;
    /// <summary>
    /// The page a drag began on, then the page it last left.
    /// </summary>
    public int m_SwipeStartIndex;
    /// <summary>
    /// True from a page drag or an arrow click until a turn ends; a turn by the idle timer does not
    /// set it.
    /// </summary>
    private bool isOeprating;

    public bool AutoMove
    {
        get => m_AutoMove;
        set => m_AutoMove = value;
    }

    public bool IsOperating => isOeprating;

    public bool isEnableScroll => m_PageCount > 1;

    // Components run only while the game plays (there is no edit-time scene), so nothing here waits for play.
    public void Initialize(List<RectTransform> pages)
    {
        if (!m_ContentLayoutGroup && content)
            m_ContentLayoutGroup = content.GetComponent<RowLayout>();
        movementType = MovementType.Elastic;
        // The list is kept, not copied, and the arrays are sized to it, so a caller that adds or
        // removes pages must call Initialize again.
        itemTransforms = pages;
        m_PageCount = itemTransforms.Count;
        indexToPage = new int[m_PageCount];
        pagePositions = new Vector2[m_PageCount];
        m_CurrentPageIndex = 0;
        m_SwipeStartIndex = 0;
        indexOffset = (m_PageCount + 1) / 2;
        UpdateButtons();
        UpdatePager();
        horizontal = m_PageCount > 1;
        vertical = false;
        normalizedPosition = new Vector2(0f, 1f);
        // A carousel whose content is not wired yet has nothing to place; its late update waits for one too.
        if (content)
            content.anchoredPosition = Vector2.zero;
        // Runs last because it needs the arrays, the layout group and the current page set above.
        ComputePagePositions();
    }

    public void Refresh()
    {
        if (m_CarouselPager)
            m_CarouselPager.Refresh();
    }

    public int GetPageCount() => m_PageCount;

    public int GetCurrentPageIndex() => m_CurrentPageIndex;

    public void SetCurentPageIndex(int page)
    {
        if (page == m_CurrentPageIndex)
            return;
        m_CurrentPageIndex = page;
        SetScrollPageIndex(page, ScrollDirection.Right);
        OnChangedPage();
    }

    /// <summary>
    /// Looks up the page's slot, then the content position for that slot. A page out of range gives
    /// zero, as does an empty carousel.
    /// </summary>
    public Vector2 GetPagePosition(int page) =>
        page < 0 || page >= m_PageCount ? Vector2.zero : pagePositions[indexToPage[page]];

    public Vector2 GetTargetPagePosition() => GetPagePosition(m_CurrentPageIndex);

    public Vector2 GetItemPosition(int page) =>
        page < 0 || page >= itemTransforms.Count ? Vector2.zero : itemTransforms[page].anchoredPosition;

    public Vector2 CalcItemPosition(RectTransform rect) =>
        -(rect.anchoredPosition - Vector2.Scale(rect.sizeDelta, rect.pivot) - new Vector2(LeftPadding, 0f));

    public float CalcDistance(Vector2 from, Vector2 to) => to.x - from.x;

    public Vector2 GetScrollPosition() => content ? content.anchoredPosition : Vector2.zero;

    public void SetScrollPosition(Vector2 position)
    {
        if (content)
            content.anchoredPosition = position;
    }

    /// <summary>
    /// Jumps without changing m_CurrentPageIndex or raising an event. The re-order comes first
    /// because it can change the page's slot.
    /// </summary>
    public void SetScrollPageIndex(int page, ScrollDirection direction = ScrollDirection.Right)
    {
        SetSiblingIndex(page, direction);
        SetScrollPosition(GetPagePosition(page));
    }

    public void ScrollTo(int page, ScrollDirection direction)
    {
        if (page < 0 || page >= m_PageCount)
            return;
        // Keeps the content's distance from the current page across the re-order, so nothing jumps
        // on screen. With three looping pages and page 2 current, the row becomes 1, 2, 0, and the
        // turn to page 0 is one step to the right.
        var offset = GetScrollPosition() - GetPagePosition(m_CurrentPageIndex);
        SetSiblingIndex(m_CurrentPageIndex, direction);
        SetScrollPosition(GetPagePosition(m_CurrentPageIndex) + offset);
        m_AutoScroll = true;
        elapsedTime = 0f;
        if (page == m_CurrentPageIndex)
            return;
        m_CurrentPageIndex = page;
        OnChangedPage();
    }

    /// <summary>
    /// On the last page without looping it targets that same page, so content that was dragged away
    /// slides back.
    /// </summary>
    public void ScrollNext()
    {
        if (m_CurrentPageIndex + 1 < m_PageCount)
            ScrollTo(m_CurrentPageIndex + 1, ScrollDirection.Right);
        else
            ScrollTo(m_FakeLoop ? 0 : m_CurrentPageIndex, ScrollDirection.Right);
    }

    /// <summary>
    /// An empty looping carousel asks for page -1, which ScrollTo ignores.
    /// </summary>
    public void ScrollPrev()
    {
        if (m_CurrentPageIndex > 0)
            ScrollTo(m_CurrentPageIndex - 1, ScrollDirection.Left);
        else if (m_FakeLoop)
            ScrollTo(m_PageCount - 1, ScrollDirection.Left);
        else
            ScrollTo(m_CurrentPageIndex, ScrollDirection.Right);
    }

    public void ScrollCurrent() => ScrollTo(m_CurrentPageIndex, ScrollDirection.Right);

    // The arrows are wired by the carousel itself when it is given them; one that turns only by itself has none.
    [CalledByCode]
    public void OnClickLeft()
    {
        if (m_AutoScroll)
            return;
        // Set before the turn, so page-change listeners already see IsOperating as true.
        isOeprating = true;
        ScrollPrev();
    }

    [CalledByCode]
    public void OnClickRight()
    {
        if (m_AutoScroll)
            return;
        isOeprating = true;
        ScrollNext();
    }

    private float LeftPadding => m_ContentLayoutGroup ? m_ContentLayoutGroup.padding.left : 0f;

    private void OnChangedPage()
    {
        m_OnChangedPage?.Invoke();
        // Comes after the event, so the arrows match the current page even if a listener changed
        // it.
        UpdateButtons();
    }

    private void OnScrollEnd()
    {
        // Re-centres a looping row of three or more on the page reached, so the next drag finds a
        // neighbour on both sides.
        SetScrollPageIndex(m_CurrentPageIndex, ScrollDirection.Right);
        isOeprating = false;
        m_OnScrollEnd?.Invoke();
    }

    private void UpdatePager()
    {
        if (m_CarouselPager)
            m_CarouselPager.UpdatePager(m_PageCount, m_CurrentPageIndex);
    }
}
