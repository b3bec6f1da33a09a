using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

/// <summary>Asks once more before rare weapons or gear are sold: the message of the kind, OK and the way back.</summary>
public class ModalSellConfirmHighRarityUIView : MenuModalUIView<ModalSellConfirmHighRarity>
{
    public static ModalSellConfirmHighRarityUIView original { get; set; }

    public XIUIFrame massageFrame;

    public static Handler<ModalSellConfirmHighRarityUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, original, priority);

    public override void Initialize()
    {
        SetMessage();
        SetContaintsTouchEnable(false);
    }

    public void SetMessage()
    {
        if (!massageFrame)
            return;
        if (viewModel.iconButtonType == IconButtonType.Gear)
            massageFrame.Num = 1;
        else if (viewModel.iconButtonType == IconButtonType.Vek)
            massageFrame.Num = 0;
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
