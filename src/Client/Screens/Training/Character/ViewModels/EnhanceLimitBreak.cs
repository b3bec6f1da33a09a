/*
 * Holds what the limit-break view shows and the callbacks it raises; shared training code reaches
 * the same fields through ICharacterTrainingModel, so a write by either way is seen by the other.
 */
namespace Nemor.ViewModel;

/// <summary>
/// The limit-break screen: the character at its level cap now and after one more break, and the item that breaks it.
/// </summary>
public class EnhanceLimitBreak : ViewModel, ICharacterTrainingModel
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
    /// <summary>
    /// The interface's Unbind clears only actInfo, actReset and actReturn; this callback and the
    /// two finished ones have to be cleared separately.
    /// </summary>
    public Action actEnhance;
    public Action actReset;
    public Action actReturn;
    public Action actResetFinished;

    /// <summary>
    /// A field cannot implement an interface property, so each shared one gets an explicit property
    /// that only forwards.
    /// </summary>
    Character ICharacterTrainingModel.before
    {
        get => before;
        set => before = value;
    }

    Character ICharacterTrainingModel.after
    {
        get => after;
        set => after = value;
    }

    bool ICharacterTrainingModel.isLimit
    {
        get => isLimit;
        set => isLimit = value;
    }

    Action ICharacterTrainingModel.actInfo
    {
        get => actInfo;
        set => actInfo = value;
    }

    Action ICharacterTrainingModel.actReset
    {
        get => actReset;
        set => actReset = value;
    }

    Action ICharacterTrainingModel.actReturn
    {
        get => actReturn;
        set => actReturn = value;
    }

    Action ICharacterTrainingModel.actResetFinished
    {
        get => actResetFinished;
        set => actResetFinished = value;
    }
}
