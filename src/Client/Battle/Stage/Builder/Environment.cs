using Engine;
using Nemor;

namespace Corvel.StageBuilder;

/// <summary>
/// The shared context of one stage build: its inputs, what the build tasks load and make, the loaders by key (kept
/// for a retry) and what <see cref="Unload"/> releases. Quest and event ids live in the battle context.
/// </summary>
public partial class Environment
{
    /// <summary>The task manager's real-time budget per frame, in seconds.</summary>
    public const float FrameBudget = 0.03f;

    public float TimePerFrame;
    private BasicControllerState state;

    public uint EventNumber { get; set; }

    public QuestType QuestType { get; set; }

    public bool IsRetry { get; private set; }

    public string MapName { get; set; } = "";

    public string WinMapName { get; set; } = "";

    public EMode Mode { get; set; }

    public PartySuccessResponsePayload PartyInfo { get; set; }

    public List<PlayerParams> Players = [];
    public List<EnemyParams> Enemies = [];
    public Dictionary<int, List<EnemyParams>> EnemyGroups = new();
    public List<GimmickParams> Gimmicks = [];

    public Player PlayerObject;
    public Enemy EnemyObject;
    public SceneObject TargetMarker;
    public SceneObject BossTargetMarker;
    public SceneObject NaviCursor;
    public SceneObject Shadowman;
    public EnemyDirection EnemyDirection;
    public MapHandlerComponent MapHandler;
    public GateKeysParameter GateKeysParameter;
    public BattleConfigParameter BattleConfigParameter;
    public CameraConfigParams CameraConfigParameter;
    public DamageCalculateParams DamageCalculateParameter;
    public CutSceneAssetContainer CutSceneAssets;

    public MasterQuest QuestMaster;
    public MasterEnemy EnemyMaster;
    public MasterEnemyParameter EnemyParameterMaster;
    public MasterEnemySkill EnemySkillMaster;
    public MasterQuestLevel QuestLevelMaster;
    public MasterAttackData AttackMaster;
    public MasterCharacterForceAbility ForceAbilityMaster;
    public MasterAttackOption AttackOptionMaster;
    public MasterSkillOption BuffMaster;
    public MasterModel ModelMaster;
    public MasterWeaponModel WeaponModelMaster;
    public MasterStage StageMaster;
    public MasterStageEnemy StageEnemyMaster;
    public MasterStageGimmick StageGimmickMaster;
    public MasterVEK VekMaster;
    public MasterVEKRarity VekRarityMaster;
    public MasterGear GearMaster;
    public MasterCharacter CharacterMaster;
    public MasterCharacterVariation CharacterValiationMaster;
    public MasterCharacterParameter CharacterParameterMaster;
    public MasterGimmick GimmickMaster;
    public MasterBattleLockCamera BattleLockCameraMaster;
    public MasterPersonalSkill PersonalSkillMaster;
    public MasterPersonalSkillExecuteCondition PersonalSkillExecuteConditionMaster;
    public MasterPersonalSkillTargetCondition PersonalSkillTargetConditionMaster;
    public MasterPersonalSkillAddLevel PersonalSkillAddLevelMaster;
    public MasterListenerScenario ScenarioListenerMaster;
    public MasterTriggerScenario TriggerScenarioMaster;
    public MasterSupporterTalk SupporterTalkMaster;
    public MasterTriggerSupporterTalk TriggerSupporterTalkMaster;
    public MasterListenerSupporterTalk ListenerSupporterTalkMaster;

    public Dictionary<int, BGMContainer> BGMRepo = new();

    // What the gimmick load found for each gimmick point, by its running number over every map.
    public Dictionary<int, CharacterModelParameterContainer> GimmickModels = new();
    public Dictionary<int, MotionCharacterParameter> GimmickMotions = new();
    public Dictionary<int, SequencerDataFormat> GimmickSequencers = new();
    public Dictionary<int, Corvel.BehaviourTree.RootNodeYamlRepresentation> GimmickBehaviors = new();
    public Dictionary<int, SoundBank> GimmickSoundBanks = new();

    /// <summary>The character under the local user's control.</summary>
    public Player MainPlayer;

    public BattleUIContainer BattleUIContainer;

    /// <summary>Every loader of the build by key; shared with the next attempt on a retry.</summary>
    public Dictionary<string, IAssetLoader> Loaders = new();

    public List<Asset> DataAssets = [];
    public List<UICanvas> UICanvasList = [];
    public List<Camera> UICameraList = [];

    public Environment()
    {
        TimePerFrame = FrameBudget;
        VEKExtension.PrepareCache();
        MasterGearExtension.PrepareCache();
        SkillOptionExtension.PrepareCache();
        PersonalSkillExtension.PrepareCache();
        MasterStageEnemyExtension.PrepareCache();
    }

    /// <summary>A quest battle; with <paramref name="orig"/> marked for retry, its loaders are taken over.</summary>
    public Environment(
        uint questId,
        uint questLevel,
        uint eventId,
        EventType eventType,
        uint eventNumber,
        QuestType questType,
        GameSceneParameters parameters,
        Environment orig
    )
        : this()
    {
        QuestId = questId;
        QuestLevel = questLevel;
        EventId = eventId;
        EventType = eventType;
        EventNumber = eventNumber;
        QuestType = questType;
        SetParamsFromGameScene(parameters);
        Mode = EMode.Game;
        if (orig == null)
            return;
        IsRetry = orig.IsRetry;
        if (!IsRetry)
            return;
        Loaders = orig.Loaders;
        BattleUIContainer = orig.BattleUIContainer;
    }

    /// <summary>A developer battle on a named map; the caller fills <see cref="Players"/>.</summary>
    public Environment(string stageMap, string winMap, EMode mode)
        : this()
    {
        MapName = stageMap;
        WinMapName = winMap;
        Mode = mode;
    }

    public Environment(uint questId, uint questLevel)
        : this()
    {
        QuestId = questId;
        QuestLevel = questLevel;
        Mode = EMode.AgingDebug;
    }

    /// <summary>The battle context, taken from the kernel on first use and kept.</summary>
    public BasicControllerState State => state ??= Kernel.I.GetControllerState<BasicControllerState>();

    public uint QuestId
    {
        get => State.QuestId;
        set => State.QuestId = value;
    }

    public uint QuestLevel
    {
        get => (uint)State.QuestLevel;
        set => State.QuestLevel = (int)value;
    }

    public uint EventId
    {
        get => State.EventId;
        set => State.EventId = value;
    }

    public EventType EventType
    {
        get => State.EventType;
        set => State.EventType = value;
    }

    public void SetRetry() => IsRetry = true;

    public void SetQuestLevel(MasterQuestLevelRow row)
    {
        QuestId = row.MasterQuestId;
        QuestLevel = row.QuestLevel;
    }

    /// <summary>False in a room battle; otherwise whether the character belongs to someone else than the leader.</summary>
    public bool IsNpc(int index) =>
        Mode != EMode.Multi && Players[index].PartySlotInfo.player_id != Players[0].PartySlotInfo.player_id;

    public void RegisterCanvas(UICanvas canvas)
    {
        UICanvasManager.RegisterCanvas(canvas);
        UICanvasList.Add(canvas);
    }

    public void RegisterCamera(Camera camera)
    {
        UICameraManager.RegisterCamera(camera);
        UICameraList.Add(camera);
    }

    /// <summary>A copy of a data asset that this battle may change; destroyed by <see cref="Unload"/>.</summary>
    public T Instantiate<T>(T asset)
        where T : Asset
    {
        var copy = EngineObject.Instantiate(asset);
        DataAssets.Add(copy);
        return copy;
    }
}
