namespace Engine.UI;

/// <summary>
/// The base of controls: tracks hover, press and focus, and shows its state on its target graphic. A control takes
/// input only while it is <see cref="interactable"/> and every canvas group above it allows interaction.
/// </summary>
public class Interactable
    : Behaviour,
        IPointerDownReceiver,
        IPointerUpReceiver,
        IPointerEnterReceiver,
        IPointerExitReceiver,
        ISelectReceiver,
        IDeselectReceiver
{
    public bool interactable = true;

    public Transition transition = Transition.ColorTint;

    /// <summary>The graphic that shows the state; by default the one on the same object.</summary>
    public Graphic? targetGraphic;

    public StateColors colors = StateColors.defaultColorBlock;

    public StateSprites spriteState;

    Sprite? normalSprite;
    InteractionState shown = (InteractionState)(-1);

    protected bool isPointerInside { get; private set; }

    protected bool isPointerDown { get; private set; }

    protected bool hasSelection { get; private set; }

    /// <summary>The image that a sprite swap changes.</summary>
    public Image? image => targetGraphic as Image;

    public RectTransform rectTransform => UIObjects.RectOf(this);

    /// <summary>Whether the control takes input now.</summary>
    public bool IsInteractable() => interactable && UIObjects.GroupsAllowInteraction(transform);

    protected InteractionState currentSelectionState
    {
        get
        {
            if (!IsInteractable())
                return InteractionState.Disabled;
            if (isPointerDown)
                return InteractionState.Pressed;
            if (hasSelection)
                return InteractionState.Selected;
            return isPointerInside ? InteractionState.Highlighted : InteractionState.Normal;
        }
    }

    /// <summary>Gives this control keyboard focus.</summary>
    public virtual void Select() => UIInput.current?.SetSelectedObject(sceneObject);

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        if (IsInteractable())
            Select();
        isPointerDown = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEvent eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        isPointerDown = false;
        ShowState();
    }

    public virtual void OnPointerEnter(PointerEvent eventData)
    {
        isPointerInside = true;
        ShowState();
    }

    public virtual void OnPointerExit(PointerEvent eventData)
    {
        isPointerInside = false;
        ShowState();
    }

    public virtual void OnSelect(UIEventData eventData)
    {
        hasSelection = true;
        ShowState();
    }

    public virtual void OnDeselect(UIEventData eventData)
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
        var state = isActiveAndEnabled ? currentSelectionState : InteractionState.Normal;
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

    Color Tint(InteractionState state) =>
        state switch
        {
            InteractionState.Highlighted => colors.highlightedColor,
            InteractionState.Pressed => colors.pressedColor,
            InteractionState.Selected => colors.selectedColor,
            InteractionState.Disabled => colors.disabledColor,
            _ => colors.normalColor,
        };

    Sprite? SpriteFor(InteractionState state) =>
        state switch
        {
            InteractionState.Highlighted => spriteState.highlightedSprite,
            InteractionState.Pressed => spriteState.pressedSprite,
            InteractionState.Selected => spriteState.selectedSprite,
            InteractionState.Disabled => spriteState.disabledSprite,
            _ => null,
        };
}
