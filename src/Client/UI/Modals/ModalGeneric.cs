using System;

namespace Nemor.ViewModel;

/// <summary>The generic dialog: its button layout, texts and the two button answers.</summary>
public class ModalGeneric : ViewModel
{
    /// <summary>The button layout; the view's frame selector shows the frame of the same number.</summary>
    public enum ModalType
    {
        CLOSE = 0,
        OK = 1,
        OK_CANCEL = 2,
        YES_NO = 3,
        MAINTENANCE = 4,
        NO_RETURN = 5,
        OK_NO_RETUN = 6,
    }

    public ModalType modalType;
    public string textHeader = "";
    public string textMain = "";
    public bool isDisplayHeader = true;
    public Action actOk;
    public Action actCancel;
}
