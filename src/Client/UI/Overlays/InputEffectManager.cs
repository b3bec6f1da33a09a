using Engine;

/// <summary>Shows a tap effect where the primary pointer goes down, while the touch-effect view exists.</summary>
public class InputEffectManager : Behaviour
{
    public static InputEffectManager instance;

    public static void Initialize() =>
        instance = new SceneObject("InputEffectManager").AddComponent<InputEffectManager>();

    public static void Dispose()
    {
        if (!instance)
            return;
        Destroy(instance.sceneObject);
        instance = null;
    }

    protected override void Awake() => KeepAcrossLoads(sceneObject);

    protected override void Update()
    {
        // Until the touch-effect view is added, and after it is removed, there is no view to draw a tap on.
        var view = InputEffectUIView.handler?.view;
        if (view && Input.primaryPointerDown)
            view.LaunchTapEffect(Input.primaryPointerDownPosition);
    }
}
