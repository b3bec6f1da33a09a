/// <summary>The player's comment editor.</summary>
public class ModalCommentUIView : TextEditUIView<Nemor.ViewModel.ModalComment>
{
    public static ModalCommentUIView original { get; set; }

    public static Handler<ModalCommentUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;
}
