/// <summary>The player's comment editor.</summary>
public class ModalCommentUIView : TextEditUIView<Nemor.ViewModel.ModalComment>
{
    public static ModalCommentUIView original { get; set; }

    public static Handler<ModalCommentUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    /// <summary>
    /// Gives null while the template is not loaded, so check the handle before use; the shorter
    /// overload passes the default canvas name and ends here.
    /// </summary>
    public static Handler<ModalCommentUIView> AddView(string canvasName, UIViewPriority priority) =>
        original ? AddView(canvasName, original, priority) : null;
}
