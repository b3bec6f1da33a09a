namespace Engine.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and by the wheel. After a drag the content glides on
/// (inertia, slowing by <see cref="decelerationRate"/> a second) and, past the edges, springs back
/// (<see cref="elasticity"/> is the time to settle) or stops at them (clamped). <see cref="velocity"/> can be read
/// and written. Subclasses may override enable, disable and late update without calling the base: dragging and the
/// wheel still move the content, but nothing moves it afterwards.
/// </summary>
public class ScrollArea
    : Behaviour,
        IDragPrepareReceiver,
        IDragBeginReceiver,
        IDragReceiver,
        IDragEndReceiver,
        IWheelReceiver
{
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    public enum ScrollbarVisibility
    {
        Permanent,
        AutoHide,
    }

    public RectTransform? content;

    /// <summary>The visible area; the scroll rect's own rectangle when unset.</summary>
    public RectTransform? viewport;

    public bool horizontal = true;

    public bool vertical = true;

    public MovementType movementType = MovementType.Elastic;

    public float elasticity = 0.1f;

    public bool inertia = true;

    /// <summary>The fraction of its speed that the content keeps after one second of gliding.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units per step of the wheel.</summary>
    public float scrollSensitivity = 60f;

    public Scrollbar? horizontalScrollbar;

    public Scrollbar? verticalScrollbar;

    public ScrollbarVisibility horizontalScrollbarVisibility;

    public ScrollbarVisibility verticalScrollbarVisibility;

    /// <summary>Raised with the normalised position whenever the content moved.</summary>
    public EngineEvent<Vector2> onValueChanged = new();

    Scrollbar? hookedHorizontal;
    Scrollbar? hookedVertical;
    Action<float>? onHorizontalBar;
    Action<float>? onVerticalBar;
    Vector2 velocityValue;
    bool dragging;
    bool scrolling;
    Vector2 pointerStartCursor;
    Vector2 contentStartPosition;
    Vector2 previousPosition;
    Bounds2 previousView;
    Bounds2 previousContent;
    bool hasPrevious;
    Bounds2 viewBounds;
    Bounds2 contentBounds;

    /// <summary>Content speed in canvas units a second.</summary>
    public Vector2 velocity
    {
        get => velocityValue;
        set => velocityValue = value;
    }

    public RectTransform rectTransform => UIObjects.RectOf(this);

    protected RectTransform viewRect => viewport is not null && viewport ? viewport : rectTransform;

    /// <summary>Whether a drag is moving the content now.</summary>
    public bool isDragging => dragging;

    /// <summary>0 shows the left (bottom) end, 1 the right (top) end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.x, 0);
            SetNormalizedPosition(value.y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Stops any gliding.</summary>
    public void StopMovement() => velocityValue = Vector2.zero;

    public virtual void OnInitializePotentialDrag(PointerEvent eventData)
    {
        if (eventData.button == PointerButton.Left)
            velocityValue = Vector2.zero;
    }

    public virtual void OnBeginDrag(PointerEvent eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled || content is null)
            return;
        UpdateBounds();
        // From where the finger went down, so that the content stays under it after the drag threshold.
        pointerStartCursor = CursorInView(eventData.pressPosition);
        contentStartPosition = content.anchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (!dragging || eventData.button != PointerButton.Left || !isActiveAndEnabled || content is null)
            return;
        UpdateBounds();
        var position = contentStartPosition + (CursorInView(eventData.position) - pointerStartCursor);
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.x != 0f)
                position.x -= RubberDelta(offset.x, viewBounds.size.x);
            if (offset.y != 0f)
                position.y -= RubberDelta(offset.y, viewBounds.size.y);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEvent eventData)
    {
        if (eventData.button == PointerButton.Left)
            dragging = false;
    }

    /// <summary>The wheel moves the content by <see cref="scrollSensitivity"/> a step; up shows what is above.</summary>
    public virtual void OnScroll(PointerEvent eventData)
    {
        if (!isActiveAndEnabled || content is null)
            return;
        UpdateBounds();
        var delta = eventData.scrollDelta;
        delta.y *= -1f;
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.x) > MathF.Abs(delta.y))
                delta.y = delta.x;
            delta.x = 0f;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.y) > MathF.Abs(delta.x))
                delta.x = delta.y;
            delta.y = 0f;
        }
        var position = content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == MovementType.Clamped)
            position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
        // The wheel stops gliding; an elastic return after it settles more slowly, so wheeling past an end is soft.
        velocityValue = Vector2.zero;
        scrolling = true;
    }

    /// <summary>Moves the content along the axes that scroll.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null)
            return;
        var current = content.anchoredPosition;
        if (!horizontal)
            position.x = current.x;
        if (!vertical)
            position.y = current.y;
        if (position != current || !position.Equals(current))
            content.anchoredPosition = position;
    }

    protected override void Awake() => UIObjects.EnsureRect(sceneObject);

    protected override void OnEnable()
    {
        hasPrevious = false;
        HookScrollbars();
    }

    protected override void OnDisable()
    {
        dragging = false;
        scrolling = false;
        velocityValue = Vector2.zero;
    }

    protected override void LateUpdate()
    {
        HookScrollbars();
        if (content is null)
            return;
        UpdateBounds();
        var deltaTime = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.zero);
        if (!dragging && deltaTime > 0f && (offset != Vector2.zero || velocityValue != Vector2.zero))
            Glide(offset, deltaTime);
        if (dragging && inertia && deltaTime > 0f)
        {
            var current = (content.anchoredPosition - previousPosition) / deltaTime;
            velocityValue = Vector2.Lerp(velocityValue, current, deltaTime * 10f);
        }
        if (
            !hasPrevious
            || !viewBounds.Equals(previousView)
            || !contentBounds.Equals(previousContent)
            || content.anchoredPosition != previousPosition
        )
        {
            UpdateScrollbars();
            onValueChanged.Invoke(normalizedPosition);
            SavePrevious();
        }
        scrolling = false;
    }

    void Glide(Vector2 offset, float deltaTime)
    {
        var position = content!.anchoredPosition;
        var speed = velocityValue;
        for (var axis = 0; axis < 2; axis++)
        {
            if (movementType == MovementType.Elastic && offset[axis] != 0f)
            {
                var axisSpeed = speed[axis];
                var smoothTime = scrolling ? elasticity * 3f : elasticity;
                position[axis] = Mathf.SmoothDamp(
                    position[axis],
                    position[axis] + offset[axis],
                    ref axisSpeed,
                    smoothTime,
                    float.PositiveInfinity,
                    deltaTime
                );
                speed[axis] = MathF.Abs(axisSpeed) < 1f ? 0f : axisSpeed;
            }
            else if (inertia)
            {
                var axisSpeed = speed[axis] * MathF.Pow(decelerationRate, deltaTime);
                speed[axis] = MathF.Abs(axisSpeed) < 1f ? 0f : axisSpeed;
                position[axis] += speed[axis] * deltaTime;
            }
            else
                speed[axis] = 0f;
        }
        velocityValue = speed;
        if (movementType == MovementType.Clamped)
            position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
    }

    void SavePrevious()
    {
        previousPosition = content!.anchoredPosition;
        previousView = viewBounds;
        previousContent = contentBounds;
        hasPrevious = true;
    }

    void UpdateScrollbars()
    {
        if (horizontalScrollbar is not null && horizontalScrollbar)
        {
            horizontalScrollbar.size =
                contentBounds.size.x > 0f ? Math.Clamp(viewBounds.size.x / contentBounds.size.x, 0f, 1f) : 1f;
            horizontalScrollbar.SetValueWithoutNotify(horizontalNormalizedPosition);
            ShowBar(
                horizontalScrollbar,
                horizontalScrollbarVisibility,
                contentBounds.size.x > viewBounds.size.x + 0.01f
            );
        }
        if (verticalScrollbar is not null && verticalScrollbar)
        {
            verticalScrollbar.size =
                contentBounds.size.y > 0f ? Math.Clamp(viewBounds.size.y / contentBounds.size.y, 0f, 1f) : 1f;
            verticalScrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
            ShowBar(verticalScrollbar, verticalScrollbarVisibility, contentBounds.size.y > viewBounds.size.y + 0.01f);
        }
    }

    static void ShowBar(Scrollbar bar, ScrollbarVisibility visibility, bool needed)
    {
        if (visibility == ScrollbarVisibility.AutoHide && bar.sceneObject.activeSelf != needed)
            bar.sceneObject.SetActive(needed);
    }

    /// <summary>The scroll bars drive the content too: follows the bars that the fields name now.</summary>
    protected void HookScrollbars()
    {
        onHorizontalBar ??= value => SetNormalizedPosition(value, 0);
        onVerticalBar ??= value => SetNormalizedPosition(value, 1);
        Rehook(ref hookedHorizontal, horizontalScrollbar, onHorizontalBar);
        Rehook(ref hookedVertical, verticalScrollbar, onVerticalBar);
    }

    static void Rehook(ref Scrollbar? hooked, Scrollbar? wanted, Action<float> listener)
    {
        if (ReferenceEquals(hooked, wanted))
            return;
        hooked?.onValueChanged.RemoveListener(listener);
        hooked = wanted;
        hooked?.onValueChanged.AddListener(listener);
    }

    float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var hidden = contentBounds.size[axis] - viewBounds.size[axis];
        if (hidden <= 0f)
            return viewBounds.min[axis] > contentBounds.min[axis] ? 1f : 0f;
        return (viewBounds.min[axis] - contentBounds.min[axis]) / hidden;
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (content is null)
            return;
        UpdateBounds();
        var hidden = contentBounds.size[axis] - viewBounds.size[axis];
        var target = viewBounds.min[axis] - value * hidden;
        var shift = target - contentBounds.min[axis];
        if (MathF.Abs(shift) <= 0.001f)
            return;
        var position = content.anchoredPosition;
        position[axis] += shift;
        var local = content.anchoredPosition;
        local[axis] = position[axis];
        content.anchoredPosition = local;
        velocityValue[axis] = 0f;
        UpdateBounds();
    }

    /// <summary>How far the content must move to close the gaps that <paramref name="delta"/> would open.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.zero;
        if (movementType == MovementType.Unrestricted)
            return offset;
        var min = contentBounds.min + delta;
        var max = contentBounds.max + delta;
        if (horizontal)
        {
            if (min.x > viewBounds.min.x)
                offset.x = viewBounds.min.x - min.x;
            else if (max.x < viewBounds.max.x)
                offset.x = viewBounds.max.x - max.x;
        }
        if (vertical)
        {
            if (max.y < viewBounds.max.y)
                offset.y = viewBounds.max.y - max.y;
            else if (min.y > viewBounds.min.y)
                offset.y = viewBounds.min.y - min.y;
        }
        return offset;
    }

    /// <summary>Resistance past an edge: the further out, the less the content follows the finger.</summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f
            ? overStretching
            : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Recomputes the view and content rectangles in the viewport's space.</summary>
    protected void UpdateBounds()
    {
        var view = viewRect;
        var viewRectangle = view.rect;
        viewBounds = new Bounds2(viewRectangle.min, viewRectangle.max);
        if (content is null)
        {
            contentBounds = default;
            return;
        }
        // A rectangle follows its anchors only when its placement is read: in a view just made or just resized the
        // content (or a rectangle between it and the view) may not have moved with them yet, and the bounds must
        // measure where it will be drawn, or a reset of the position would shift it by the difference.
        for (Transform? below = content; below is not null && below != view; below = below.parent)
            if (below is RectTransform placed)
                placed.Sync();
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var toView = view.worldToLocalMatrix;
        var min = new Vector2(float.PositiveInfinity, float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity, float.NegativeInfinity);
        foreach (var corner in corners)
        {
            var p = toView.MultiplyPoint3x4(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Content smaller than the view is treated as view-sized around its pivot, so it rests where its pivot says.
        var size = max - min;
        var excess = viewBounds.size - size;
        var pivot = content.pivot;
        if (excess.x > 0f)
        {
            min.x -= excess.x * pivot.x;
            max.x += excess.x * (1f - pivot.x);
        }
        if (excess.y > 0f)
        {
            min.y -= excess.y * pivot.y;
            max.y += excess.y * (1f - pivot.y);
        }
        contentBounds = new Bounds2(min, max);
    }

    Vector2 CursorInView(Vector2 screenPosition)
    {
        var view = viewRect;
        var canvas = view.sceneObject.GetComponentInParent<Canvas>()?.rootCanvas;
        if (canvas is null || !UIRaycaster.TryScreenToCanvas(canvas, screenPosition, out var point))
            return screenPosition;
        var toCanvas = canvas.transform.worldToLocalMatrix * view.localToWorldMatrix;
        return UIRaycaster.TryLocalPoint(toCanvas, point, out var local) ? local : point;
    }

    /// <summary>An axis-aligned box in the viewport's space.</summary>
    protected readonly record struct Bounds2(Vector2 min, Vector2 max)
    {
        public Vector2 size => max - min;
    }
}
