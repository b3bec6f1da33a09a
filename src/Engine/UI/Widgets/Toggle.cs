namespace Engine.UI;

/// <summary>
/// A switch that a click turns on or off, showing <see cref="graphic"/> while on. In a <see cref="ToggleGroup"/> at
/// most one is on.
/// </summary>
public class Toggle : Interactable, IPointerClickReceiver, ISubmitReceiver
{
    /// <summary>The check mark, shown while on.</summary>
    public Graphic? graphic;

    public EngineEvent<bool> onValueChanged = new();

    [Stored]
    bool on;

    [Stored]
    ToggleGroup? toggleGroup;

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            toggleGroup?.Unregister(this);
            toggleGroup = value;
            if (value is not null && isActiveAndEnabled)
                value.Register(this);
            if (value is not null && on && isActiveAndEnabled)
                value.NotifyToggleOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.button == PointerButton.Left)
            Flip();
    }

    public virtual void OnSubmit(UIEventData eventData) => Flip();

    void Flip()
    {
        if (isActiveAndEnabled && IsInteractable())
            isOn = !on;
    }

    internal void Set(bool value, bool notify)
    {
        if (on == value)
            return;
        // A group that must keep one on refuses to let its last one go.
        if (
            !value
            && toggleGroup is not null
            && toggleGroup.isActiveAndEnabled
            && !toggleGroup.allowSwitchOff
            && toggleGroup.IsOnlyOneOn(this)
        )
            return;
        on = value;
        if (value && toggleGroup is not null && toggleGroup.isActiveAndEnabled)
            toggleGroup.NotifyToggleOn(this, notify);
        ShowCheck();
        if (notify)
            onValueChanged.Invoke(on);
    }

    void ShowCheck()
    {
        if (graphic is not null && graphic)
            graphic.enabled = on;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        toggleGroup?.Register(this);
        ShowCheck();
    }

    protected override void OnDisable()
    {
        toggleGroup?.Unregister(this);
        base.OnDisable();
    }
}
