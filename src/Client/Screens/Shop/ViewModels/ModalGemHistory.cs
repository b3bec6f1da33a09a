namespace Nemor.ViewModel;

/// <summary>One page of the player's gem movements, the two balances and the page buttons' actions.</summary>
public class ModalGemHistory : ViewModel
{
    public string freeGemBalance;
    public string chagedGemBalance;
    public System.Collections.Generic.List<History> historyList = [];
    public bool isNext;
    public bool isPrev;
    public System.Action actReturn;
    public System.Action actReload;
    public System.Action actPrevPage;
    public System.Action actNextPage;

    /// <summary>One movement: when, what for, and the change of paid and free gems as text.</summary>
    public class History : ViewModel
    {
        public string date;
        public string usage;
        public string chargedGemBp;
        public string freeGemBp;
    }
}
