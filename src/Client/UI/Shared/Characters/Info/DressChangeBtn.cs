using Engine;
using Nemor.ViewModel;

/// <summary>One outfit button of the dress change: its name, and a lit frame while it is the one chosen.</summary>
public class DressChangeBtn : Behaviour
{
    public XIUIText textName;
    public XIUIFrame selectedFrame;

    public int Index { get; set; }

    public void SetData(Dress dress) => IconMarks.SetText(textName, dress.name);

    public void SetSelected(bool selected) => IconMarks.SetFrame(selectedFrame, selected ? 1 : 0);
}
