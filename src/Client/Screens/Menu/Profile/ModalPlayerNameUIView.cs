using Engine;

/// <summary>The player's name editor: a name may not be left empty, so an emptied field gets the opened name back.</summary>
public class ModalPlayerNameUIView : TextEditUIView<Nemor.ViewModel.ModalPlayerName>
{
    public static ModalPlayerNameUIView original { get; set; }

    /// <summary>The name the editor was opened with.</summary>
    public string textDefault;

    public static Handler<ModalPlayerNameUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalPlayerNameUIView> AddView(string canvasName, UIViewPriority priority) =>
        original ? AddView(canvasName, original, priority) : null;

    protected override void OnInitializeText()
    {
        SetActive(caution, false);
        // A name the server left out reaches the model as none; an emptied field then goes back to empty.
        textDefault = viewModel.textPlayerName ?? "";
    }

    protected override string TextForEmpty(string text) => textDefault;
}
