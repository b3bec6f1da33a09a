namespace Nemor.ViewModel;

/// <summary>
/// The limit-break screen: the character at its level cap now and after one more break, and the item that breaks it.
/// </summary>
public class EnhanceLimitBreak : ViewModel
{
    public Character before;
    public Character after;
    public string itemAssetString;
    public string textItemName;
    public int numItemNeed;
    public int numItemPosseion;
    public bool isLimit;
    public Action actMovieFinished;
    public Action actInfo;
    public Action actEnhance;
    public Action actReset;
    public Action actReturn;
    public Action actResetFinished;
}
