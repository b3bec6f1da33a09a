using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// A horizontal, page-by-page carousel over an endless ring of pages, shown through a few reused item objects
/// (three by default). Dragging moves the content as a scroll area does; everything after the release is the
/// carousel's own motion. After a page turn the objects rotate by one slot, so only the one that wrapped around
/// is rebound.
/// </summary>
public partial class VirtualCarouselRect<TData, TItem> : ScrollArea
    where TItem : Component
{
    private const int DefaultInstanceNum = 3;

    public Button m_LeftButton;
    public Button m_RightButton;
    public Image m_LeftImage;
    public Image m_RightImage;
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

    private TItem item;
    private int instanceNum = DefaultInstanceNum;
    private List<TData> dataList = [];
    private int m_CurrentPageIndex;
    private int m_ScrollIndex = -1;
    private int m_SiblingIndex;
    private int m_PageCount;
    private int m_FakePageCount;
    private int m_ItemCount;
    private int m_CenterIndex;
    private bool m_AutoScroll;
    private bool m_PageDragging;
    private Vector2 m_PrevContentPosition;
    private Vector2 m_DragPosition;
    private float elapsedTime;
    private readonly List<CarouselItem> items = [];
    private Vector2[] itemPositions = [];
    private int[] itemIndicies = [];
    private int m_SwipeStartIndex;
    private Action<int, TData, TItem> onUpdate;
    private Action<int, TData, TItem> onForceUpdate;
    private bool isInitialized;
    private bool isOeprating;
    private bool templateUsed;

    /// <summary>One item object and the data index it last showed.</summary>
    public class CarouselItem
    {
        public TItem item;
        public int index = -1;

        public static CarouselItem Create(TItem item) => new() { item = item };
    }

    public void Initialize(
        TItem template,
        int count,
        TData[] records,
        Action<int, TData, TItem> onUpdate,
        Action<int, TData, TItem> onForceUpdate = null,
        int page = 0
    ) => Initialize(template, count, new List<TData>(records), onUpdate, onForceUpdate, page);

    public void Initialize(
        TItem template,
        int count,
        List<TData> records,
        Action<int, TData, TItem> onUpdate,
        Action<int, TData, TItem> onForceUpdate = null,
        int page = 0
    )
    {
        // The game has no edit mode, so the carousel is always set up and stepped as in play.
        if (!m_ContentLayoutGroup && content)
            m_ContentLayoutGroup = content.GetComponent<RowLayout>();
        item = template;
        instanceNum = count;
        dataList = records;
        this.onUpdate = onUpdate;
        this.onForceUpdate = onForceUpdate;
        movementType = MovementType.Elastic;
        m_PageCount = dataList.Count;
        m_CurrentPageIndex = page;
        m_SwipeStartIndex = 0;
        isOeprating = false;
        m_ScrollIndex = -1;
        m_AutoScroll = false;
        UpdateButtons();
        UpdatePager();
        horizontal = m_PageCount > 1;
        vertical = false;
        normalizedPosition = new Vector2(0f, 1f);
        InstantiateItems(m_PageCount, instanceNum, useTemplate: true);
        SetSiblingIndex(0);
        SetScrollIndex(m_CurrentPageIndex);
        UpdateScrollViewItems(force: true);
        isInitialized = true;
    }

    /// <summary>Makes the item objects before the data is known.</summary>
    public void Prebuild(TItem template, int count)
    {
        item = template;
        InstantiateItems(count, count, useTemplate: true);
    }

    public void Rebuild(TData[] records) => Rebuild(new List<TData>(records));

    public void Rebuild(List<TData> records)
    {
        dataList = records;
        m_ScrollIndex = -1;
        m_PageCount = dataList.Count;
        isOeprating = false;
        m_AutoScroll = false;
        // Fewer records than before would leave the current page off the ring, with no page to show.
        if (m_PageCount > 0)
            m_CurrentPageIndex = Math.Min(m_CurrentPageIndex, FakePageCount(m_PageCount) - 1);
        UpdateButtons();
        UpdatePager();
        InstantiateItems(m_PageCount, instanceNum, useTemplate: true);
        SetSiblingIndex(0);
        SetScrollIndex(m_CurrentPageIndex);
        UpdateScrollViewItems(force: true);
    }

    public void Refresh()
    {
        UpdateScrollViewItems(force: true);
        if (m_CarouselPager)
            m_CarouselPager.Refresh();
    }

    public void UpdateItems(Action<TItem> action)
    {
        foreach (var carouselItem in items)
            action(carouselItem.item);
    }

    public void SetCurentPageIndex(int page)
    {
        if (page == m_CurrentPageIndex)
            return;
        m_CurrentPageIndex = page;
        SetScrollIndex(page);
        UpdateScrollViewItems(force: false);
        OnChangedPage();
    }

    public int GetCurrentPageIndex() => m_PageCount == 0 ? 0 : m_CurrentPageIndex % m_PageCount;

    public int GetPageCount() => m_PageCount;

    public bool isEnableScroll => m_PageCount > 1;

    public bool AutoMove
    {
        get => m_AutoMove;
        set => m_AutoMove = value;
    }

    public bool IsOperating => isOeprating;

    private static int FakePageCount(int pageCount) => pageCount == 2 ? 4 : pageCount;
}
