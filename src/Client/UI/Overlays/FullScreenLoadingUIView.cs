/// <summary>The loading view that hides the whole screen.</summary>
public class FullScreenLoadingUIView : UIView
{
    /// <summary>
    /// Read anew by each AddView call, so a template assigned later serves only the views added
    /// after it.
    /// </summary>
    public static FullScreenLoadingUIView original { get; set; }

    public static Handler<FullScreenLoadingUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.FullScreenLoading);

    public static Handler<FullScreenLoadingUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<FullScreenLoadingUIView> AddView(string canvasName) =>
        AddView(canvasName, UIViewPriority.FullScreenLoading);

    /// <summary>
    /// The other overloads end here, filling in the default canvas or the full-screen loading
    /// priority for whichever the caller left out.
    /// </summary>
    public static Handler<FullScreenLoadingUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);
}
