using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;

public partial class UIView
{
    private const int SortingOrdersPerPriority = 20;

    public static Handler<T> AddView<T>(T original, UIViewPriority priority)
        where T : UIView => AddView(UICanvasManager.DefaultCanvasName, original, priority);

    /// <summary>Adds a new instance of the template on the named canvas; the caller holds the only handle.</summary>
    public static Handler<T> AddView<T>(string canvasName, T original, UIViewPriority priority)
        where T : UIView
    {
        var uiCanvas = UICanvasManager.GetCanvas(canvasName);
        if (!uiCanvas)
            throw new System.InvalidOperationException($"指定されたCanvas[{canvasName}]が見つかりません");
        // Every view's own adding forms refuse a template that is not loaded yet; they all meet here.
        if (original is null)
            throw new System.InvalidOperationException("データの初期化が行われていません");

        var view = Instantiate(original, uiCanvas.transform, worldPositionStays: false);
        view.uiCanvas = uiCanvas;
        view.priority = priority;
        view.CloneBanks(original);
        view.EnsureRootCanvas();
        view.SetBaseSortingOrder((int)priority * SortingOrdersPerPriority);
        OrderViewsOn(uiCanvas.transform);
        // The view holds its own bundle for as long as it lives, whoever else lets the template go.
        var hold = UIAssetLoader<T>.Instantiate();
        hold.Load();
        view.uiAssetLoader = hold;
        return new Handler<T>(view);
    }

    public static void SetBackground<T>(Handler<T> handler, UIViewFactory uiViewFactory)
        where T : UIView
    {
        if (background is not null)
        {
            background.Destroy();
            background = null;
        }
        if (handler is not null)
            background = new Handler<T>(handler);
        loadingUIViewFactory = uiViewFactory;
    }

    public static Handler AddLoadingUIView() =>
        AddLoadingUIView(UICanvasManager.DefaultCanvasName, UIViewPriority.FullScreenLoading);

    public static Handler AddLoadingUIView(UIViewPriority priority) =>
        AddLoadingUIView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler AddLoadingUIView(string canvasName) =>
        AddLoadingUIView(canvasName, UIViewPriority.FullScreenLoading);

    public static Handler AddLoadingUIView(string canvasName, UIViewPriority priority) =>
        loadingUIViewFactory?.Invoke(canvasName, priority);

    private void EnsureRootCanvas()
    {
        if (!rootCanvas)
            rootCanvas = GetComponent<Canvas>() ?? sceneObject.AddComponent<Canvas>();
        if (!GetComponent<GraphicHitTester>())
            sceneObject.AddComponent<GraphicHitTester>();
        rootCanvas.overrideSorting = true;
    }

    // Higher priorities become later siblings, so they draw and take touches above the lower ones. A stable sort
    // keeps views of equal priority in the order they were added: the newest is on top.
    private static void OrderViewsOn(Transform canvas)
    {
        var views = new List<UIView>();
        foreach (var child in canvas)
            if (child.GetComponent<UIView>() is { } view)
                views.Add(view);
        foreach (var view in views.OrderBy(view => (int)view.priority))
            view.transform.SetAsLastSibling();
    }
}
