/// <summary>The title picker of the profile.</summary>
public class ModalPlayerTitleUIView : ProfilePickUIView<Nemor.ViewModel.ModalPlayerTitle>
{
    public static ModalPlayerTitleUIView original { get; set; }

    public static Handler<ModalPlayerTitleUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;
}
