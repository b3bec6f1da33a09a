namespace Nemor.ViewModel;

/// <summary>The size confirmation before a download: the amount and the two answers.</summary>
public class ModalDownload : ViewModel
{
    public string textDataAmount = "";
    public System.Action actOk;
    public System.Action actCancel;
}
