namespace Nemor.ViewModel;

/// <summary>The support panel: whether the download entry is offered, and one answer per entry.</summary>
public class ModalSupport : ViewModel
{
    public bool useBtnDownload = true;
    public System.Action actFaq;
    public System.Action actContactUs;
    public System.Action actChacheClear;
    public System.Action actDownload;
    public System.Action actTakeOver;
    public System.Action actRecover;
    public System.Action actHealth;
    public System.Action actOpening;
    public System.Action actReturn;
}
