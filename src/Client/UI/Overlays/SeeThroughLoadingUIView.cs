/// <summary>The see-through view that covers the screen while a server request runs.</summary>
public class SeeThroughLoadingUIView : UIView
{
    public static SeeThroughLoadingUIView original { get; set; }

    public static Handler<SeeThroughLoadingUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.SeeThroughLoading);

    public static Handler<SeeThroughLoadingUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<SeeThroughLoadingUIView> AddView(string canvasName) =>
        AddView(canvasName, UIViewPriority.SeeThroughLoading);

    /// <summary>Also the loading-view factory that screens declare with their background.</summary>
    public static Handler<SeeThroughLoadingUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);
}
