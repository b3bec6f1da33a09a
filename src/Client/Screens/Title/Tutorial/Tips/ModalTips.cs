namespace Nemor.ViewModel;

/// <summary>The pages of one tips modal and its OK action.</summary>
public class ModalTips : ViewModel
{
    public List<Tips> tipsList = [];
    public System.Action actOk;
}
