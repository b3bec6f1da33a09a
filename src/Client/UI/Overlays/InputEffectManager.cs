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
        var view = InputEffectUIView.handler?.view;
        if (view && Input.primaryPointerDown)
            view.LaunchTapEffect(Input.primaryPointerDownPosition);
    }
}
