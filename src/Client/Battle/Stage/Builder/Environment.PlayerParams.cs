/*
 * Carries one party member through the build. Environment.SetParamsFromGameScene or
 * InitPlayerListOperator creates it with its server-style data, and the operator then fills in the
 * master rows and status. A member that transforms gets a second entry in Players, linked to the
 * first.
 */
using Corvel.BehaviourTree;
using Corvel.Tessaly.Animation;

namespace Corvel.StageBuilder;

public partial class Environment
{
    /// <summary>One character of the party (or the supporter): what the server sent and what the build adds.</summary>
    public class PlayerParams : ModelParams
    {
        public PartySlotStruct PartySlotInfo;
        public CharacterStruct CharacterInfo;
        /// <summary>
        /// Null when the member has no variation; the model then comes from CharacterMaster.
        /// </summary>
        public CharacterVariationStruct CharacterVariationStruct;
        /// <summary>
        /// A transformed form holds the same dictionary instance as its member, as with GearInfo,
        /// so a change through one shows in both.
        /// </summary>
        public Dictionary<VEKSlotStruct, VEKStruct> VekInfo = new();
        public Dictionary<GearSlotStruct, GearStruct> GearInfo = new();
        public Nemor.MasterCharacterRow CharacterMaster;
        public Player Player;
        public RootNodeYamlRepresentation Behavior;
        public SequencerDataFormat Sequencer;
        public SoundBank SEBank;
        public SoundBank VoiceBank;
        public Dictionary<string, SoundBank> SkillBanks = new();
        public SoundBank FaBank;
        public Dictionary<int, SkillContainer> VekRepo = new();
        public Dictionary<uint, VekAssetLoader.Entry> VekAssetList = new();
        public Dictionary<uint, SequencerDataFormat> SkillSequencerList = new();
        public FinestArtsCutinParams FinestArtsCutinParams;
        public SequencerDataFormat FinestArtsSequencer;
        public MotionCharacterParameter FinestArtsMotionParameter;
        public FACutinParams FACutinParams;
        public Dictionary<uint, Corvel.Tessaly.Animation.VEKRarityHighCutinParams> SkillHighCutinList = new();
        public Dictionary<uint, Corvel.Tessaly.Animation.VEKRarityLowCutinParams> SkillLowCutinList = new();
        public Dictionary<uint, Engine.SceneObject> VekCardList = new();
        public Nemor.ViewModel.Status CharacterStatus = new();
        /// <summary>
        /// The link runs both ways, from member to form and back, so following it repeatedly never
        /// ends; IsAfterMetamorphose tells which side is the form. Null without a transformation.
        /// </summary>
        public PlayerParams MetamorphoseCharacter;
        public bool IsAfterMetamorphose;

        /// <summary>The room player this member stands for in a room battle; none otherwise.</summary>
        public Nemor.MultiplayerMode.RoomvanePlayer Client;

        public bool IsUndead;
        public Nemor.BankPriority BankPriorioty;
    }
}
