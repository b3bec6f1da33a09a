using Engine;
using Engine.UI;

/// <summary>
/// The model viewer's controls, grouped for switching them on and off together. A group reads usable only when
/// every control in it is; the mode, model and sequence lists, the backgrounds, auto focus, the walk and back belong
/// to no group and stay usable.
/// </summary>
public class DebugModelUIView : UIView
{
    public Dropdown ModeDropdown;
    public Dropdown ModelDropdown;
    public Button PrevModelButton;
    public Button NextModelButton;
    public Dropdown VariationDropdown;
    public Button PrevVariationButton;
    public Button NextVariationButton;
    public Button LoadModelButton;
    public Camera RenderCamera;
    public RawImage CharacterRenderTexture;
    public PointerEventHandler TextureEventHandler;
    public Dropdown SequenceDropdown;
    public Button PrevSequenceButton;
    public Button NextSequenceButton;
    public Button RunSequenceButton;
    public Slider RSlider;
    public Slider PSlider;
    public Slider TSlider;
    public Slider XSlider;
    public Slider YSlider;
    public Button WhiteButton;
    public Button BlackButton;
    public Toggle AutoFocus;
    public Button TakeScreenshotAllButton;
    public ScrollArea ErrorView;
    public InputField ErrorLog;
    public Button BackButton;

    // Templates cannot start an object hidden, and these two must be: the camera is only a template for the viewer's
    // own, and the error pane shows only after a failure.
    protected override void Awake()
    {
        base.Awake();
        if (RenderCamera)
            RenderCamera.sceneObject.SetActive(false);
        if (ErrorView)
            ErrorView.sceneObject.SetActive(false);
    }

    private Interactable[] ModelControls => [LoadModelButton, PrevModelButton, NextModelButton];

    private Interactable[] VariationControls => [VariationDropdown, PrevVariationButton, NextVariationButton];

    private Interactable[] SequenceControls => [RunSequenceButton, PrevSequenceButton, NextSequenceButton];

    private Interactable[] SliderControls => [RSlider, PSlider, TSlider, XSlider, YSlider];

    public bool ModelControlInteractable
    {
        get => AllUsable(ModelControls);
        set => SetUsable(ModelControls, value);
    }

    public bool VariationControlInteractable
    {
        get => AllUsable(VariationControls);
        set => SetUsable(VariationControls, value);
    }

    public bool SequenceControlInteractable
    {
        get => AllUsable(SequenceControls);
        set => SetUsable(SequenceControls, value);
    }

    public bool SliderInteractable
    {
        get => AllUsable(SliderControls);
        set => SetUsable(SliderControls, value);
    }

    /// <summary>The model, sequence and slider groups together; the variation group is left as it is.</summary>
    public bool Interactable
    {
        get => ModelControlInteractable && SequenceControlInteractable && SliderInteractable;
        set
        {
            ModelControlInteractable = value;
            SequenceControlInteractable = value;
            SliderInteractable = value;
        }
    }

    private static bool AllUsable(Interactable[] controls) => controls.All(control => control.interactable);

    private static void SetUsable(Interactable[] controls, bool value)
    {
        foreach (var control in controls)
            control.interactable = value;
    }
}
