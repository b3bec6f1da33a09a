namespace Nemor.ViewModel;

/// <summary>
/// The limit-break screen: the character at its level cap now and after one more break, and the item that breaks it.
/// </summary>
public class EnhanceLimitBreak : CharacterTrainingModel
{
    public string itemAssetString;
    public string textItemName;
    public int numItemNeed;
    public int numItemPosseion;
    public Action actMovieFinished;
    public Action actEnhance;
}
