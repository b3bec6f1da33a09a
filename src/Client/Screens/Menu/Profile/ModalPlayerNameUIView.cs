/// <summary>The player's name editor.</summary>
public class ModalPlayerNameUIView : TextEditUIView<Nemor.ViewModel.ModalPlayerName>
{
    public static ModalPlayerNameUIView original { get; set; }

    public static Handler<ModalPlayerNameUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    protected override bool restoresEmptyText => true;
}
