using Engine;

namespace Nemor;

/// <summary>Shows the splash view; the end of its sequence moves on to the body.</summary>
public partial class SplashState
{
    public const string SplashViewPath = "UIView/SplashUIView/SplashUIView";

    public PrimitiveAssetLoader<SceneObject> splashUIViewAssetLoader;
    public SplashUIView splashUIView;

    public override void OnStateEnter(SplashStateParameter parameter)
    {
        this.parameter = parameter;
        splashUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(SplashViewPath, true);
        splashUIViewAssetLoader.Load(loaded => Show(loaded.asset), StartupFailure.Quit);
    }

    public override void OnStateExit()
    {
        if (splashUIView)
        {
            splashUIView.viewModel.actOnFinished = null;
            EngineObject.Destroy(splashUIView.sceneObject);
        }
        splashUIView = null;
        splashUIViewAssetLoader?.Unload();
        splashUIViewAssetLoader = null;
        parameter = null;
    }

    public void OnFinished() => BodyStateTransition.Transite(new BodyStateParameter(parameter));

    private void Show(SceneObject template)
    {
        var view = EngineObject.Instantiate(template).GetComponent<SplashUIView>();
        if (!view)
        {
            StartupFailure.Quit(new InvalidOperationException($"{SplashViewPath} holds no splash view"));
            return;
        }
        splashUIView = view;
        view.viewModel.actOnFinished = OnFinished;
        view.Initialize();
        view.ContaintsIn();
        // The log marks the moment, so the time from the program's start to its first screen can be read off it.
        Log.Info("Splash shown");
    }
}
