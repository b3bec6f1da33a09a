namespace Engine.UI;

/// <summary>
/// The base of controls: tracks hover, press and focus, and shows its state on its target graphic. A control takes
/// input only while it is <see cref="interactable"/> and every canvas group above it allows interaction.
/// </summary>
public class Selectable
    : Behaviour,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        ISelectHandler,
        IDeselectHandler
{
    public bool interactable = true;

    public Transition transition = Transition.ColorTint;

    /// <summary>The graphic that shows the state; by default the one on the same object.</summary>
    public Graphic? targetGraphic;

    public ColorBlock colors = ColorBlock.defaultColorBlock;

    public SpriteState spriteState;

    Sprite? normalSprite;
    SelectionState shown = (SelectionState)(-1);

    protected bool isPointerInside { get; private set; }

    protected bool isPointerDown { get; private set; }

    protected bool hasSelection { get; private set; }

    /// <summary>The image that a sprite swap changes.</summary>
    public Image? image => targetGraphic as Image;

    public RectTransform rectTransform => UIObjects.RectOf(this);

    /// <summary>Whether the control takes input now.</summary>
    public bool IsInteractable() => interactable && UIObjects.GroupsAllowInteraction(transform);

    protected SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (isPointerDown)
                return SelectionState.Pressed;
            if (hasSelection)
                return SelectionState.Selected;
            return isPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Gives this control keyboard focus.</summary>
    public virtual void Select() => EventSystem.current?.SetSelectedObject(sceneObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        if (IsInteractable())
            Select();
        isPointerDown = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        isPointerDown = false;
        ShowState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        ShowState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        ShowState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        ShowState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        ShowState();
    }

    protected override void Awake()
    {
        UIObjects.EnsureRect(sceneObject);
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        isPointerDown = isPointerInside = hasSelection = false;
        ShowState();
    }

    // Interactability can change from above (a canvas group) without telling the control.
    protected override void Update() => ShowState();

    /// <summary>Puts the target graphic into the look of the current state.</summary>
    protected void ShowState()
    {
        var state = isActiveAndEnabled ? currentSelectionState : SelectionState.Normal;
        if (state == shown)
            return;
        if (shown < 0 && image is { } first)
            normalSprite = first.sprite;
        shown = state;
        switch (transition)
        {
            case Transition.ColorTint when targetGraphic is not null:
                targetGraphic.tint = Tint(state) * colors.colorMultiplier;
                break;
            case Transition.SpriteSwap when image is not null:
                image.sprite = SpriteFor(state) ?? normalSprite;
                break;
        }
    }

    Color Tint(SelectionState state) =>
        state switch
        {
            SelectionState.Highlighted => colors.highlightedColor,
            SelectionState.Pressed => colors.pressedColor,
            SelectionState.Selected => colors.selectedColor,
            SelectionState.Disabled => colors.disabledColor,
            _ => colors.normalColor,
        };

    Sprite? SpriteFor(SelectionState state) =>
        state switch
        {
            SelectionState.Highlighted => spriteState.highlightedSprite,
            SelectionState.Pressed => spriteState.pressedSprite,
            SelectionState.Selected => spriteState.selectedSprite,
            SelectionState.Disabled => spriteState.disabledSprite,
            _ => null,
        };
}
