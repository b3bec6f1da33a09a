namespace Nemor.ViewModel;

/// <summary>The service-end notice: its text and which of its two button rows it shows.</summary>
public class ModalServiceEnd : ViewModel
{
    public enum ModalType
    {
        OK = 1,
        OK_ID_COPY = 2,
    }

    public ModalType modalType = ModalType.OK_ID_COPY;
    public string textMain = "";
    public System.Action actOk;
    public System.Action actCancel;
}
