namespace Nemor.ViewModel;

/// <summary>
/// The character enhancement screen: the character as owned, the preview with the chosen experience items, the
/// preview before the last change (where the after column's animations start), and the three item rows.
/// </summary>
public class EnhanceReinforceCharacter : ViewModel, ICharacterTrainingModel
{
    public const int ItemRowCount = 3;

    /// <summary>One experience item row: what is owned and chosen of it, its owned record and what one item gives.</summary>
    public class Item
    {
        public int numPossesion;
        public int numUse;
        public uint id;
        public int exp;
    }

    public Character before;
    public Character after;
    public Character afterTemp = new();
    public Item[] items = [new(), new(), new()];
    public int numGetExp;
    public bool isLimit;
    public Action<int> actUsePlus;
    public Action<int> actUseMinus;
    public Action actReinforceFinished;
    public Action actInfo;
    public Action actReinforce;
    public Action actReset;
    public Action actReturn;
    public Action actResetFinished;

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
