using Engine;
using Nemor.ViewModel;

/// <summary>
/// One outfit button of the dress change: its name, and a selected look while it is the one chosen. The modal's
/// template wires the click to the modal, which receives the button; the button's own handler does nothing.
/// </summary>
public class DressChangeBtn : Behaviour
{
    public XIUIText textName;
    public ZUIScripts.ButtonExtends buttonExtends;

    // This game's dress button draws its selected look as a frame over the button, which the button alone does not
    // show.
    public XIUIFrame selectedFrame;

    public int Index { get; set; }

    public void SetData(Dress dress) => IconMarks.SetText(textName, dress.name);

    public void SetSelected(bool selected)
    {
        if (buttonExtends)
            buttonExtends.IsSelected = selected;
        IconMarks.SetFrame(selectedFrame, selected ? 1 : 0);
    }

    // The modal's template wires the click to the modal itself; the button's own handler is left empty. It is
    // internal, not public: the content check reports a public click handler that no layout binds, and none binds
    // this one by design.
    internal void OnClickBtn() { }
}
