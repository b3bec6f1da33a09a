namespace Nemor.ViewModel;

/// <summary>
/// The character enhancement screen: the character as owned, the preview with the chosen experience items, the
/// preview before the last change (where the after column's animations start), and the three item rows.
/// </summary>
public class EnhanceReinforceCharacter : CharacterTrainingModel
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

    public Character afterTemp = new();
    public Item[] items = [new(), new(), new()];
    public int numGetExp;
    public Action<int> actUsePlus;
    public Action<int> actUseMinus;
    public Action actReinforceFinished;
    public Action actReinforce;
}
