using Engine;
using Engine.UI;

/// <summary>A view with one image, built into the program: the background of the idle state.</summary>
public class PlainUIView : UIView
{
    private const string TemplatePath = "PlainUIView";

    public Image image;
    private static PlainUIView _origin;

    /// <summary>The built-in template, loaded on first use and again when it is gone.</summary>
    public static PlainUIView origin
    {
        get
        {
            if (!_origin)
                _origin = Resources.Load<SceneObject>(TemplatePath)?.GetComponent<PlainUIView>();
            return _origin;
        }
    }

    public static Handler<PlainUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    /// <summary>The plain view on the canvas, or none, with the cause logged, when the program was built without
    /// its template.</summary>
    // Unlike the loaded templates, whose absence is an error of the caller, this one is only a backdrop of the idle
    // state: a build without it carries on to the title without a background rather than stopping at its first state.
    public static Handler<PlainUIView> AddView(string canvasName, UIViewPriority priority)
    {
        if (origin)
            return AddView(canvasName, origin, priority);
        Log.Error(TemplatePath + " is not among the built-in resources");
        return null;
    }
}
