/*
 * Copies one history entry into four text fields.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>One row of the gem history.</summary>
public class ModalGemHistoryRow : Behaviour
{
    public Text textDate;
    public Text textUsage;
    public Text textChargedGem;
    public Text textFreeGem;

    public void Show(ModalGemHistory.History entry)
    {
        // A null string is written as an empty one, so a row shown again keeps no text from its
        // earlier entry.
        textDate.text = entry.date ?? "";
        textUsage.text = entry.usage ?? "";
        textChargedGem.text = entry.chargedGemBp ?? "";
        textFreeGem.text = entry.freeGemBp ?? "";
    }
}
