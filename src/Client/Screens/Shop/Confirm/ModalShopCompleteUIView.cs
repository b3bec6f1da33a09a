/*
 * Shows the bought item's name, turning touch off first, and hands OK or return to the model's
 * matching action through the inherited Answer.
 */
using Engine.UI;
using Nemor.ViewModel;

/// <summary>Tells the market's player which item was bought.</summary>
public class ModalShopCompleteUIView : AnsweringModalUIView<ModalShopComplete>
{
    public Text textItemName;

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        IconMarks.SetText(textItemName, viewModel.itemName);
    }

    public void OnClickOk() => Answer(viewModel.actOk);

    public void OnClickReturn() => Answer(viewModel.actReturn);
}
