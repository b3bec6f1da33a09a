/// <summary>The emblem picker of the profile.</summary>
public class ModalPlayerEmblemUIView : ProfilePickUIView<Nemor.ViewModel.ModalPlayerEmblem>
{
    public static ModalPlayerEmblemUIView original { get; set; }

    public static Handler<ModalPlayerEmblemUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;
}
