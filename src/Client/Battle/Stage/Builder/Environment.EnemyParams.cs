using Corvel.BehaviourTree;
using Corvel.Tessaly.Animation;

namespace Corvel.StageBuilder;

public partial class Environment
{
    /// <summary>One stage enemy: its row ids from the quest start and what the build finds and makes for it.</summary>
    public class EnemyParams : ModelParams
    {
        public uint StageEnemyId;
        public uint[] DropRewardIdList = [];
        public Nemor.MasterEnemyRow MasterInfo;
        public Nemor.MasterStageEnemyRow StageEnemyInfo;
        public CalcCharacterParameter Parameter;
        public MapElementComponent Map;
        public MapEnemyLocatorComponent MapInfo;
        public Enemy Enemy;
        public RootNodeYamlRepresentation Behavior;
        public SequencerDataFormat Sequencer;
        public SoundBank SEBank;
        public SoundBank VoiceBank;
        public BossAppearParams BossAppearParams;
        public BossDeadParams BossDeadParams;
        public PlaceType Type;
        public string Tag = "";
        public List<DropEffect> DropEffectList;
    }
}
