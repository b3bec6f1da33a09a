using System.Collections.Generic;
using System.Globalization;
using AssetBundleComponent;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor;
using LoadTips = Nemor.ViewModel.LoadTips;

/// <summary>
/// The full-screen loading view: one tip open at the server's time (never the one shown last, when there is a
/// choice), a bar and a counter of the loads made since the last burst of requests, and a black foreground that
/// fades in and out. At most one exists; adding it again hands out another handle on the same view.
/// </summary>
public partial class LoadTipsUIView : ModelBasedUIView<LoadTips>
{
    public const string DefaultSceneLoadingUIViewName = "SceneLoading";
    public const uint DownloadedTipOffset = 1000;
    private const string CounterFormat = "{0}/{1}";
    private const float BlackInSeconds = 0.1f;
    private const float BlackOutSeconds = 0.16f;

    // A tip with a picture keeps its text to the right of it, where the picture's column ends.
    private const float TextLeftBesidePicture = 0.3f;

    public static Handler<LoadTipsUIView> handler;
    public static uint lastShowTipsIdentifer;
    public static Handler<LoadTipsUIView> sceneLoadingView;
    public static RandomSource random = RandomSource.shared;

    public static LoadTipsUIView original { get; set; }

    public List<Tips> activeTips = [];
    public int tipsIndex;
    public ProgressMonitor progressMonitor;
    public XIUIText textTitle;
    public LoadImage tipsImage;
    public XIUIText textDescription;
    public SceneObject loadingAnimation;
    public AnimationBar progressBar;
    public Text textProgressStatus;
    public Text textLoadTypeName;
    public CanvasGroup foregroundCanvasGroup;
    public RectTransform mainUIContainer;
    public Image backdrop;

    private int progressOffset;
    private int progressDenominator;

    public static Handler<LoadTipsUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.FullScreenLoading);

    public static Handler<LoadTipsUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<LoadTipsUIView> AddView(string canvasName) =>
        AddView(canvasName, UIViewPriority.FullScreenLoading);

    public static Handler<LoadTipsUIView> AddView(string canvasName, UIViewPriority priority)
    {
        if (original is null)
            throw new System.InvalidOperationException("データの初期化が行われていません");
        // Before the first showing there is no handle; a view already shown is handed out again.
        if (handler?.view)
            return new Handler<LoadTipsUIView>(handler);
        handler = AddView(canvasName, original, priority);
        var view = handler.view;
        view.progressOffset = 0;
        view.progressDenominator = 0;
        view.progressMonitor = new ProgressMonitor(view.OnProgress, null, null);
        // Shown before the bundle repositories are open, the view has no loads to count.
        RepositoryCluster.current?.AttachProgressMonitor(view.progressMonitor);
        view.LoadTipsLoadingMaster();
        view.FillModel();
        view.Initialize();
        view.ContaintsIn();
        return handler;
    }

    public static void AddSceneLoadingUIView()
    {
        if (sceneLoadingView is null)
            sceneLoadingView = AddView(UICanvasManager.DefaultCanvasName);
        WorldDrawing.screenCover = SceneLoadingCover;
    }

    // While the scene's loading view shows its opaque full-screen background, the world behind it is not drawn.
    private static Camera SceneLoadingCover()
    {
        if (sceneLoadingView?.view is not { } view || !view || !view.sceneObject.activeInHierarchy)
            return null;
        if (!view.backdrop || !view.backdrop.isActiveAndEnabled || view.backdrop.color.a < 1f)
            return null;
        return view.GetComponentInParent<Canvas>() is { } canvas && canvas ? canvas.rootCanvas.worldCamera : null;
    }

    public static void RemoveSceneLoadingUIView()
    {
        if (WorldDrawing.screenCover == SceneLoadingCover)
            WorldDrawing.screenCover = null;
        if (sceneLoadingView is null)
            return;
        UIUtils.DestroyUIView(ref sceneLoadingView);
    }

    public static bool IsSceneLoading => sceneLoadingView is not null;

    public override void Initialize()
    {
        var model = viewModel;
        if (progressBar)
            progressBar.useMax = true;
        if (textTitle)
            textTitle.Text = model.title;
        if (textDescription)
            textDescription.Text = model.description;
        if (textLoadTypeName)
            textLoadTypeName.text = model.loadTypeName;
        if (tipsImage)
        {
            var hasPicture = !string.IsNullOrEmpty(model.assetString);
            if (hasPicture)
                tipsImage.assetString = model.assetString;
            tipsImage.sceneObject.SetActive(hasPicture);
            if (textDescription && textDescription.transform is RectTransform text)
                text.anchorMin = new Vector2(hasPicture ? TextLeftBesidePicture : 0f, text.anchorMin.y);
        }
        SetContaintsTouchEnable(false);
        if (textProgressStatus)
            textProgressStatus.text = "";
    }

    public void UpdateProgress(int loadedCount, int downloadTotalCount)
    {
        float value;
        if (downloadTotalCount < 1)
            value = 0f;
        else if (loadedCount >= downloadTotalCount)
            value = 1f;
        else
            value = Mathf.Clamp01((float)loadedCount / downloadTotalCount);
        OnUpdateProgress(value);
    }

    public void OnUpdateProgress(float value)
    {
        if (progressBar)
            progressBar.Set(Mathf.Clamp01(value));
    }

    public void SetLog(string text)
    {
        if (textProgressStatus)
            textProgressStatus.text = text;
    }

    public void SetBlackScreen(bool active)
    {
        if (!foregroundCanvasGroup)
            return;
        var group = foregroundCanvasGroup;
        if (active)
            Tweens
                .Alpha(() => group.alpha, a => group.alpha = a, 1f, BlackInSeconds, group)
                .SetEase(t => Easing.OutCubic(t, 1f));
        else
            Tweens
                .Alpha(() => group.alpha, a => group.alpha = a, 0f, BlackOutSeconds, group)
                .SetEase(t => Easing.OutQuad(t, 1f));
    }

    public void OnCompletedProgress()
    {
        if (loadingAnimation)
            loadingAnimation.SetActive(false);
    }

    protected override void RefreshView() { }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A view shown by another way, or destroyed after the slot was cleared, finds no handle here.
        if (handler?.view == this)
            handler = null;
        if (progressMonitor is null)
            return;
        // A view shown before the bundle repositories opened was never attached to them.
        RepositoryCluster.current?.DetachProgressMonitor(progressMonitor);
        progressMonitor = null;
    }

    // Only the load counts matter: a new burst of requests restarts the counter from the loads made so far.
    private void OnProgress(int downloadCount, int loadCount, int downloadRequestCount, int loadRequestCount)
    {
        if (!this)
            return;
        if (loadRequestCount > progressDenominator)
        {
            progressDenominator = loadRequestCount;
            progressOffset = loadCount;
        }
        var loaded = loadCount - progressOffset;
        var requested = loadRequestCount - progressOffset;
        UpdateProgress(loaded, requested);
        SetLog(string.Format(CultureInfo.CurrentCulture, CounterFormat, loaded, requested));
    }
}
