namespace Corvel.StageBuilder;

public partial class Environment
{
    /// <summary>What the quest's warm-up hands over: the chosen party, the quest start response and the supporter.</summary>
    public class GameSceneParameters
    {
        public uint PartyId;
        public PartyDataStruct PartyInfo;
        public QuestStartDataStruct QuestStartInfo;
        public CharacterVariationGetDataStruct CharacterVariationInfo;
        public CharacterStruct SupporterCharacter;
        public CharacterVariationStruct SupporterVariation;
        public List<VEKStruct> SupporterVeks = [];
        public List<GearStruct> SupporterGears = [];
    }
}
