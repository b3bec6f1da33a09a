using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>A fresh engine with an event system and empty canvas, camera and back-key registries.</summary>
public abstract class UIScene : IDisposable
{
    protected UIScene()
    {
        Host = new EngineHost(virtualTime: true);
        ForgetViewStatics();
        Scenes.SetActiveScene(Scenes.CreateScene("Game"));
        new SceneObject("UIInput").AddComponent<UIInput>();
        Log.messageLogged += Capture;
        // Every added view holds its own bundle; here there are none to find.
        AssetBundleComponent.RepositoryCluster.Use(
            new AssetBundleComponent.RepositoryCluster { timeoutCollection = [30] }
        );
    }

    protected EngineHost Host { get; }

    protected List<LogMessage> Logged { get; } = [];

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.RunFrame();
    }

    /// <summary>A view template with a contents group, not in any scene.</summary>
    protected static T Template<T>(string name = null)
        where T : UIView, new()
    {
        var root = SceneObject.CreateTemplate(name ?? typeof(T).Name);
        var view = root.AddComponent<T>();
        view.rectTransform = root.AddComponent<RectTransform>();
        return view;
    }

    /// <summary>A child object under <paramref name="parent"/> carrying <typeparamref name="T"/>.</summary>
    protected static T Child<T>(Component parent, string name)
        where T : Component, new()
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child.GetComponent<T>() ?? child.AddComponent<T>();
    }

    /// <summary>A level gauge 100 wide under <paramref name="parent"/>, with the one segment it scales.</summary>
    protected static ProgressGauge Gauge(Component parent)
    {
        var gauge = Child<ProgressGauge>(parent, "Gauge");
        gauge.m_BaseWidth = 100f;
        Child<Image>(gauge, "Segment");
        return gauge;
    }

    /// <summary>The segment of a gauge made by <see cref="Gauge"/>.</summary>
    protected static RectTransform Segment(ProgressGauge gauge) =>
        gauge.transform.GetChild(0).GetComponent<RectTransform>();

    /// <summary>The generic dialog's template with a contents group, a header with its title and a main text.</summary>
    protected static ModalGenericUIView HeadedDialog()
    {
        var view = Template<ModalGenericUIView>();
        view.containtsCanvasGroup = view.sceneObject.AddComponent<CanvasGroup>();
        var header = new SceneObject("Header", typeof(RectTransform));
        header.transform.SetParent(view.sceneObject.transform, worldPositionStays: false);
        view.header = header;
        view.textHeader = header.AddComponent<XIUIText>();
        view.textHeader.Label = header.AddComponent<Text>();
        view.textMain = view.sceneObject.AddComponent<Text>();
        return view;
    }

    public void Dispose()
    {
        Log.messageLogged -= Capture;
        ForgetViewStatics();
        AssetBundleComponent.RepositoryCluster.ResetForTests();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Forgets what views keep in statics: the registered canvases and cameras, the background, the dialog template,
    /// the loading-view factory and the back-key stack. The canvases and cameras are destroyed with the engine host
    /// they were made under, and a destroyed canvas left registered fails every later view added on it, so whatever
    /// makes views starts and ends with none.
    /// </summary>
    public static void ForgetViewStatics()
    {
        UIView.background = null;
        ModalGenericUIView.original = null;
        UIView.loadingUIViewFactory = null;
        UICanvasManager.canvasCollection.Clear();
        UICameraManager.cameraCollection.Clear();
        AndroidBackKey.Destroy();
    }

    private void Capture(LogMessage message) => Logged.Add(message);
}

/// <summary>A plain view for the framework's tests.</summary>
public class PlainTestView : UIView { }

/// <summary>A model for the framework's tests.</summary>
public class CountingModel : Nemor.ViewModel.ViewModel
{
    public string title = "";
}

/// <summary>A model-based view that counts its redraws.</summary>
public class CountingView : ModelBasedUIView<CountingModel>
{
    public int refreshes;

    protected override void RefreshView() => refreshes++;
}
