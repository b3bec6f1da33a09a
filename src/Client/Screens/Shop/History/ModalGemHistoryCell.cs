using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>One row of the gem history. A row without an entry stays in its place, unseen.</summary>
public class ModalGemHistoryCell : Behaviour
{
    public Text textDate;
    public Text textUsage;
    public Text textChargedGem;
    public Text textFreeGem;
    public CanvasGroup canvasGroup;

    public void SetData(ModalGemHistory.History data)
    {
        textDate.text = data.date ?? "";
        textUsage.text = data.usage ?? "";
        textChargedGem.text = data.chargedGemBp ?? "";
        textFreeGem.text = data.freeGemBp ?? "";
    }

    public void SetActive(bool active) => canvasGroup.alpha = active ? 1f : 0f;
}
