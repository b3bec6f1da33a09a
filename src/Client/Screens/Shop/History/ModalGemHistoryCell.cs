using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>One row of the gem history. A row without an entry stays in its place, unseen.</summary>
public class ModalGemHistoryCell : Behaviour
{
    public XIUIText textDate;
    public XIUIText textUsage;
    public XIUIText textChargedGem;
    public XIUIText textFreeGem;
    public CanvasGroup canvasGroup;

    public void SetData(ModalGemHistory.History data)
    {
        textDate.Text = data.date;
        textUsage.Text = data.usage;
        textChargedGem.Text = data.chargedGemBp;
        textFreeGem.Text = data.freeGemBp;
    }

    public void SetActive(bool active) => canvasGroup.alpha = active ? 1f : 0f;
}
