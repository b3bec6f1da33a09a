using Engine;

namespace Nemor;

/// <summary>Shows the splash view over the background; the view's end moves on to the body.</summary>
public partial class SplashState
{
    public const string SplashViewPath = "UIView/SplashUIView/SplashUIView";

    public PrimitiveAssetLoader<SceneObject> splashUIViewAssetLoader;
    public SceneObject splashUIView;

    public override void OnStateEnter(SplashStateParameter parameter)
    {
        this.parameter = parameter;
        splashUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(SplashViewPath, true);
        splashUIViewAssetLoader.Load(loaded => Show(loaded.asset), StartupFailure.Quit);
    }

    public override void OnStateExit()
    {
        if (splashUIView)
            EngineObject.Destroy(splashUIView);
        splashUIView = null;
        splashUIViewAssetLoader?.Unload();
        splashUIViewAssetLoader = null;
        parameter = null;
    }

    public void OnFinished() => BodyStateTransition.Transite(new BodyStateParameter(parameter));

    private void Show(SceneObject template) => splashUIView = EngineObject.Instantiate(template);
}
