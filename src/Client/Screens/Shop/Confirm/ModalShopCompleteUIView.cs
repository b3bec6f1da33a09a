using Engine.UI;
using Nemor.ViewModel;

/// <summary>Tells the market's player which item was bought.</summary>
public class ModalShopCompleteUIView : ModelBasedUIView<ModalShopComplete>
{
    public Text textItemName;

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        IconMarks.SetText(textItemName, viewModel.itemName);
    }

    public void OnClickOk() => Answer(viewModel.actOk);

    public void OnClickReturn() => Answer(viewModel.actReturn);

    protected override void RefreshView() { }

    private void Answer(System.Action answer)
    {
        if (answer is null)
            return;
        SetContaintsTouchEnable(false);
        answer();
    }
}
