using Nemor;

public static partial class MasterQuestPartyInRewardExtension
{
    /// <summary>The party-in rewards of a quest level, through its party-in row; empty without one.</summary>
    public static List<MasterQuestPartyInRewardRow> FindAllByMasterQuestIdAndQuestLevel(
        this MasterQuestPartyInReward instance,
        uint masterQuestId,
        uint questLevel
    )
    {
        MasterQuestPartyInRow partyIn = MasterQuestPartyInExtension.GetInstance().Find(masterQuestId, questLevel);
        return partyIn == null ? [] : instance.FindAll(partyIn.MasterQuestPartyInRewardId);
    }
}
