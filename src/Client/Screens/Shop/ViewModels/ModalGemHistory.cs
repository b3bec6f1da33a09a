namespace Nemor.ViewModel;

/// <summary>One page of the player's gem movements, the two balances and the page buttons' actions.</summary>
public class ModalGemHistory : ViewModel
{
    public string chagedGemBalance;
    public string freeGemBalance;
    public System.Collections.Generic.List<History> historyList = [];
    public bool isPrev;
    public bool isNext;
    public System.Action actReload;
    public System.Action actNextPage;
    public System.Action actPrevPage;
    public System.Action actReturn;

    /// <summary>One movement: when, what for, and the change of paid and free gems as text.</summary>
    public class History : ViewModel
    {
        public string date;
        public string usage;
        public string chargedGemBp;
        public string freeGemBp;
    }
}
