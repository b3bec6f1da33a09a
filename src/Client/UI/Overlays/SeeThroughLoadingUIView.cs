/// <summary>The see-through view that covers the screen while a server request runs.</summary>
public class SeeThroughLoadingUIView : UIView
{
    public static SeeThroughLoadingUIView original { get; set; }

    /// <summary>The loading-view factory that screens declare with their background.</summary>
    public static readonly UIViewFactory Background = (canvasName, priority) => AddView(canvasName, priority);

    /// <summary>
    /// Covers the screen into <paramref name="holder"/> while a request runs. A holder whose view still covers keeps
    /// it, so that a second show never leaves a cover behind that nothing takes away.
    /// </summary>
    public static void Show(ref Handler<SeeThroughLoadingUIView> holder) =>
        Show(ref holder, UICanvasManager.DefaultCanvasName, UIViewPriority.SeeThroughLoading);

    /// <summary>The same on the named canvas at <paramref name="priority"/>, for a cover above a page's own modals.</summary>
    public static void Show(ref Handler<SeeThroughLoadingUIView> holder, string canvasName, UIViewPriority priority)
    {
        if (holder is not null && holder.view)
            return;
        holder = AddView(canvasName, priority);
    }

    /// <summary>Takes the cover of <paramref name="holder"/> away, if it holds one.</summary>
    public static void Hide(ref Handler<SeeThroughLoadingUIView> holder) => Nemor.UIUtils.DestroyUIView(ref holder);

    public static Handler<SeeThroughLoadingUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.SeeThroughLoading);

    public static Handler<SeeThroughLoadingUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<SeeThroughLoadingUIView> AddView(string canvasName) =>
        AddView(canvasName, UIViewPriority.SeeThroughLoading);

    public static Handler<SeeThroughLoadingUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);
}
