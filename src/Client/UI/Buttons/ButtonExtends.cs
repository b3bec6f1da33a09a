/*
 * Shows one of several state objects as pointer events and the IsEnabled setter change the
 * button's state, and raises its events only while it is enabled. Awake gathers the state objects
 * into visibleList, which ShowFrame needs to switch them, and OnEnable then draws the stored
 * flags. The Selected object is switched apart from the others, so a button can be marked and
 * disabled at once, as RadioButtonController does with its chosen one.
 */
using Engine;
using Engine.UI;

namespace ZUIScripts;

/// <summary>A button whose look is a set of authored state objects, with optional animator triggers.</summary>
public class ButtonExtends
    : Behaviour,
        IPointerClickReceiver,
        IPointerExitReceiver,
        IPointerDownReceiver,
        IPointerUpReceiver
{
    [Stored]
    private bool _isEnabled = true;

    [Stored]
    private bool _isSelected;

    public SceneObject Normal;
    public SceneObject Disabled;
    public SceneObject Pressed;
    public SceneObject PressedAdd;
    public SceneObject Released;
    public SceneObject Selected;
    public Animator animator;
    public string NormalTrigger = "Normal";
    public string PressedTrigger = "Pressed";
    public EngineEvent onClick = new();

    /// <summary>Raised with the button itself after <see cref="onClick"/>, for rows whose handler asks which was pressed.</summary>
    public EngineEvent<ButtonExtends> onClickButton = new();
    public EngineEvent onRelease = new();
    private SceneObject[] visibleList = [];

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            ShowFrame();
        }
    }

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            ShowSelection();
        }
    }

    protected override void Awake()
    {
        visibleList = [Normal, Disabled, Pressed, PressedAdd, Released];
        ShowReleased();
    }

    protected override void OnEnable()
    {
        ShowFrame();
        ShowSelection();
    }

    public void OnPointerDown(PointerEvent eventData)
    {
        if (!_isEnabled)
            return;
        SetActive(Pressed, true);
        // Normal gives way only when there is a Pressed object to replace it; otherwise the button
        // would vanish while held.
        if (Pressed)
            SetActive(Normal, false);
        SetActive(PressedAdd, true);
        SetActive(Released, false);
        if (animator)
            animator.SetTrigger(PressedTrigger);
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        if (!_isEnabled)
            return;
        // The look is restored before the event, so a listener that disables the button has the
        // last word on what is shown.
        ShowReleased();
        onRelease.Invoke();
    }

    public void OnPointerExit(PointerEvent eventData)
    {
        if (_isEnabled)
            ShowReleased();
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        if (!_isEnabled)
            return;
        onClick.Invoke();
        onClickButton.Invoke(this);
    }

    private void ShowReleased()
    {
        // A disabled button keeps the frame ShowFrame gave it, even when Awake calls this.
        if (!_isEnabled)
            return;
        SetActive(Pressed, false);
        SetActive(PressedAdd, false);
        if (Released)
        {
            SetActive(Released, true);
            SetActive(Normal, false);
        }
        else
        {
            SetActive(Normal, true);
        }
        if (animator)
            animator.SetTrigger(NormalTrigger);
    }

    private void ShowFrame()
    {
        // A change made while the object is inactive is only stored; OnEnable draws it later.
        if (!sceneObject.activeInHierarchy)
            return;
        var frame = _isEnabled ? Normal : Disabled;
        // With IsEnabled set to false, Disabled goes on and the other four go off. If the wanted
        // object is not assigned, all the assigned ones go off.
        foreach (var entry in visibleList)
            SetActive(entry, entry == frame);
    }

    private void ShowSelection() => SetActive(Selected, _isSelected);

    private static void SetActive(SceneObject target, bool value)
    {
        // Each state object is optional, so an unassigned one is passed over here.
        if (target)
            target.SetActive(value);
    }
}
