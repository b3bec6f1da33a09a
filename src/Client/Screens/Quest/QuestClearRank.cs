namespace Nemor;

/// <summary>The rank of a quest clear.</summary>
public enum QuestClearRank
{
    INVALID = 0,
    RANK_C = 1,
    RANK_B = 2,
    RANK_A = 3,
    RANK_S = 4,
}
