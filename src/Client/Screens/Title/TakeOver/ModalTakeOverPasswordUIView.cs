using Engine.UI;
using Nemor.ViewModel;

/// <summary>Sets the password of an issued take-over ID; OK needs a password, which shows only when asked.</summary>
public class ModalTakeOverPasswordUIView : TakeOverCredentialsUIView<ModalTakeOverPassword>
{
    public static ModalTakeOverPasswordUIView original { get; set; }

    public Text textId;

    public static Handler<ModalTakeOverPasswordUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    protected override bool canConfirm => !string.IsNullOrEmpty(viewModel.textPassword);

    protected override void ShowModel()
    {
        if (textId)
            textId.text = viewModel.textId ?? "";
    }
}
