using Nemor;

public partial class GameData
{
    /// <summary>What one character gained by joining the party again: rank, the duplicate reward and tips.</summary>
    public class PartyInCharacterReward
    {
        public uint masterCharacterId;
        public int rank;
        public int addRank;
        public uint dupulicateRewardId;
        public int dupulicateRewardAmount;
        public int tip;

        /// <summary>The summary of one party-in record; the duplicate amount is the reward row's amount times the
        /// record's count (0 when the reward has no row).</summary>
        public static PartyInCharacterReward Create(CharacterPartyInStruct partyIn)
        {
            var after = partyIn.after;
            var before = partyIn.before;
            var duplicate = partyIn.duplicate_reward;
            var row = MasterCommonRewardExtension.GetLoader().asset.Find(r => r.Id == duplicate.master_reward_id);
            var rowAmount = row == null ? 0 : (int)row.Amount;
            return new PartyInCharacterReward
            {
                masterCharacterId = after.master_character_id,
                rank = after.plus,
                addRank = after.plus - before.plus,
                dupulicateRewardId = duplicate.master_reward_id,
                dupulicateRewardAmount = rowAmount * duplicate.amount,
                tip = partyIn.tips,
            };
        }

        /// <summary>Adds a later record of the same character; the character, its rank and the reward id stay.</summary>
        public void Merge(PartyInCharacterReward other)
        {
            addRank += other.addRank;
            dupulicateRewardAmount += other.dupulicateRewardAmount;
            tip += other.tip;
        }
    }
}
