/*
 * AddView builds the dialog from the template in original and gives null while none is set;
 * Initialize then copies the model's ID into the label, and the return button runs actReturn.
 */
using Engine.UI;
using Nemor.ViewModel;

/// <summary>Shows the issued take-over ID once its password is set.</summary>
public class ModalTakeOverCompletedUIView : ModelBasedUIView<ModalTakeOverCompleted>
{
    public static ModalTakeOverCompletedUIView original { get; set; }

    public Text textId;

    public static Handler<ModalTakeOverCompletedUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    public override void Initialize()
    {
        // A null ID shows as empty text.
        if (textId)
            textId.text = viewModel.textId ?? "";
        SetContaintsDisabled();
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    protected override void RefreshView() { }
}
