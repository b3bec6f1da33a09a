using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// A list or grid of any length shown through a fixed pool of live items, one per visible cell plus two spare rows
/// (or columns), rebound to other records as the list scrolls. Items are never destroyed; surplus ones are hidden.
/// The row-update callback fills each live item from its record.
/// </summary>
public partial class DynamicVirtualScrollView<TData, TItem> : Behaviour
    where TItem : Component
{
    private const int SpareLines = 2;

    public ScrollArea scrollView;
    public RectTransform container;
    public TItem item;
    public RectOffset padding = new();
    public Vector2 spacing = Vector2.zero;
    public int numRows;
    public int numColumns;
    public bool isFlexible;
    public Vector2 cellSize;
    public Action<int> onChangeScrollIndex;
    public int initialFocusedIndex;

    // The row-update callback and the set-up flag are stored first, in the order of the list's own fields; their
    // accessors stand with the operations below.
    private Action<ListItem, TData> updateCallback;
    private bool isInitialized;

    private readonly List<ListItem> listItems = [];
    private Vector2[,] positions = new Vector2[0, 0];
    private int[,] indicies = new int[0, 0];
    private List<TData> dataList = [];
    private bool isVertical;
    private bool isHorizontal;
    private bool isDirty;
    private Vector2 prevNormalizedPosition;
    private int prevListIndex;
    private bool holdingScrollIndex;
    private RectTransform scrollViewRectTransform;
    private Vector2 pivot;

    /// <summary>One live item, with the listeners that the row-update callback attached to it last.</summary>
    public class ListItem
    {
        public TItem item;
        public Action<PointerEvent> onClick;
        public Action<PointerEvent> onLongPress;

        public static ListItem CreateInstance(TItem item) => new() { item = item };

        /// <summary>
        /// Gives the live item's button the listeners of the record it now shows, dropping those of the record it
        /// showed before; a null listener leaves that gesture unbound.
        /// </summary>
        public void Rebind(IconButton button, Action<PointerEvent> click, Action<PointerEvent> longPress)
        {
            if (onClick is not null)
                button.RemoveClickListener(onClick);
            if (onLongPress is not null)
                button.RemoveLongPressListener(onLongPress);
            onClick = click;
            onLongPress = longPress;
            if (click is not null)
                button.AddClickListener(click);
            if (longPress is not null)
                button.AddLongPressListener(longPress);
        }
    }

    /// <summary>The live items in pool order.</summary>
    public IReadOnlyList<ListItem> items => listItems;

    private float stepX => cellSize.x + spacing.x;

    private float stepY => cellSize.y + spacing.y;

    public void Initialize(TData[] data) => Initialize(data is null ? null : new List<TData>(data));

    public void Initialize(List<TData> data) => Initialize(data, null);

    // Set-up that places the new content at once: at its start, or for a rebuild at the offset it keeps.
    private void Initialize(List<TData> data, Vector2? keptOffset)
    {
        isVertical = scrollView.vertical;
        isHorizontal = scrollView.horizontal;
        scrollViewRectTransform = scrollView.rectTransform;
        prevNormalizedPosition = Vector2.zero;
        isDirty = true;
        StretchViewport();
        if (isFlexible)
            FitPoolToView();
        DisableLayoutGroup();
        DisableContentsSizeFitter();
        dataList = [];
        AddRange(data);
        ResizeContainer();
        StandAtStart();
        if (keptOffset is { } offset)
            StandAt(offset);
        InstantiateListItem();
        SetFocus(initialFocusedIndex);
        isInitialized = true;
    }

    public void Rebuild(TData[] data) => Rebuild(data is null ? null : new List<TData>(data));

    /// <summary>
    /// New data, keeping the scroll offset (capped at the new range). A scroll asked for and not yet applied is
    /// kept in its place: the offset the list still stands at is about to be left.
    /// </summary>
    /// <remarks>
    /// The content stands at the kept offset from the first pass on, and the first visible index is told only once
    /// the scrolls asked for by then have landed: the passes in between see the new content half placed, or a
    /// position the caller is about to leave (a focus asked for right after), and a listener that pages on the index
    /// would take such a passing value for a scroll.
    /// </remarks>
    public void Rebuild(List<TData> data)
    {
        if (!isInitialized)
            return;
        var hadPending = hasPendingPosition;
        var pending = pendingPosition;
        var x = scrollPositionX;
        var y = scrollPositionY;
        holdingScrollIndex = true;
        Initialize(data, hadPending ? null : new Vector2(x, y));
        if (hadPending)
            SetScrollPosition(pending);
        else
        {
            scrollPositionX = x;
            scrollPositionY = MathF.Min(y, scrollRange.y);
        }
        if (!hasPendingPosition)
            ReleaseScrollIndex();
    }

    public void Refresh()
    {
        isDirty = true;
        UpdateListItems();
    }

    public Action<ListItem, TData> onUpdate
    {
        get => updateCallback;
        set
        {
            updateCallback = value;
            isDirty = true;
            UpdateListItems();
        }
    }

    public int dataCount => dataList.Count;

    public bool initialized => isInitialized;

    // A list hidden before its scroll was applied stops the frame's wait: the scroll is applied now instead.
    protected override void OnDisable()
    {
        if (!hasPendingPosition)
            return;
        hasPendingPosition = false;
        ApplyScrollPosition(pendingPosition);
        ReleaseScrollIndex();
    }

    protected override void LateUpdate()
    {
        if (isInitialized)
            UpdateListItems();
    }

    private void StretchViewport()
    {
        if (scrollView.viewport is { } viewport)
        {
            viewport.anchorMin = Vector2.zero;
            viewport.anchorMax = Vector2.one;
            viewport.sizeDelta = Vector2.zero;
        }
        if (scrollView.verticalScrollbar)
            scrollView.verticalScrollbarVisibility = ScrollArea.ScrollbarVisibility.AutoHide;
        if (scrollView.horizontalScrollbar)
            scrollView.horizontalScrollbarVisibility = ScrollArea.ScrollbarVisibility.AutoHide;
    }

    private void FitPoolToView()
    {
        var view = scrollViewRectTransform.rect;
        numColumns = (int)(view.width / stepX) + (isHorizontal ? SpareLines : 0);
        numRows = (int)(view.height / stepY) + (isVertical ? SpareLines : 0);
    }

    private void DisableLayoutGroup()
    {
        LayoutContainer group = (LayoutContainer)container.GetComponent<ColumnLayout>()
            ?? (LayoutContainer)container.GetComponent<RowLayout>()
            ?? container.GetComponent<GridLayout>();
        if (group)
            group.enabled = false;
    }

    private void DisableContentsSizeFitter()
    {
        if (container.GetComponent<SizeFitter>() is { } fitter)
            fitter.enabled = false;
    }
}
