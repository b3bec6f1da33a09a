namespace Nemor.ViewModel;

/// <summary>The view model of a lottery draw's result screen.</summary>
public partial class LotteryResult : ViewModel
{
    /// <summary>One drawn thing: which icon shows it and the child model that fills that icon.</summary>
    public class ResultItem
    {
        public IconButtonType iconButtonType;
        public VEK vek = new();
        public Gear gear = new();
        public Item item = new();
        public Character character = new();
    }
}
