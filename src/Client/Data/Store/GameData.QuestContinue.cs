public partial class GameData
{
    /// <summary>A continue paid with a continue item (the type of the quest continue request).</summary>
    public const int QUEST_CONTINUE_ITEM_TYPE_USE_ITEM = 1;

    /// <summary>A continue paid with gems.</summary>
    public const int QUEST_CONTINUE_ITEM_TYPE_USE_GEM = 2;
}
