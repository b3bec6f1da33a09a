using Corvel.AStarPathfinder;
using Engine;
using Nemor;

/// <summary>The battle context handed out as a scene controller's state.</summary>
/// <remarks>
/// Its fields are declared here, group by group in their documented order, and its constructor makes the owned
/// services in their documented order; the other files of the class hold only operations and derived accessors.
/// </remarks>
public partial class BasicControllerState : IControllerState
{
    // Owned services and managers, made by the constructor and kept as long as the context.

    /// <summary>The battle's pool of effect instances, made with the context.</summary>
    public ParticlePool ParticlePool;

    /// <summary>The battle's hit volumes.</summary>
    public readonly DamageSourcePool DamageSourcePool;

    public readonly Corvel.AssetLink.AssetLink assetLink;

    public StageClearManager stageClearManager;

    public readonly PartyManager partyManager;

    public readonly EnemyManager enemyManager;

    /// <summary>Display names of enemy tribes.</summary>
    public readonly Dictionary<Tribe, string> TribeName;

    public readonly GimmickAffordanceManager newGimmickManager;

    public readonly VirtualCameraManager VirtualCameraManager;

    public readonly WorldCutin WorldCutin;

    /// <summary>The battle's ambient colour, written to the scene once per battle update.</summary>
    public AmbientColorManager AmbientColorManager;

    private readonly BattleStatistics statistics;

    public BattleStatistics battleStatistics => statistics;

    public CullingManager CullingManager;

    public readonly Dictionary<MapElementComponent, NavigationMesh> NavigationMesh;

    public readonly Corvel.EQS.EQS EQS;

    /// <summary>Scenario scenes asked for by triggers; the last pushed plays first.</summary>
    public readonly Stack<string> ScenarioQueue;

    // Per-battle flags and values.

    // Frame events: raised during fixed steps, read by the battle's triggers, cleared once per frame.
    public bool IsClear;

    public bool Encountered;

    public bool BossAppeared;

    public bool GetTreasure;

    public bool CharacterChanged;

    public bool ForceAbilityUsed;

    public bool IsWin;

    /// <summary>The battle is cleared: no more requests are taken.</summary>
    public bool QuestCleared;

    public bool IsTimeInfinity;

    public uint CountinueCount;

    /// <summary>Always true here: the kernel stores "singlemode" at start and nothing changes it.</summary>
    public bool is_singlemode;

    public bool joined_room;

    /// <summary>Suspends the party's steps while a boss appearance is staged.</summary>
    public bool stopParty;

    /// <summary>While positive, the touch machine is not stepped.</summary>
    public float waitTouchMachineTime;

    public bool isQuestStardCalled;

    public bool isEndQuestStartEffect;

    /// <summary>The controlled character.</summary>
    public Player Player;

    public bool AutoMode;

    public bool EnableAutoMode;

    public bool UsedAutoMode;

    public bool VekRequested;

    public bool FARequested;

    /// <summary>An extra yaw, in degrees, that the stage's start point gives the main camera.</summary>
    public float AddCameraDegress;

    /// <summary>The auto-advance mode and speed the player last chose in a battle scenario, for the next one.</summary>
    public bool ScenarioAuto;

    public int ScenarioAutoLevel;

    /// <summary>Play the next triggered scenario scene without its fade.</summary>
    public bool ScenarioUIOff;

    public uint QuestId;

    public int QuestLevel;

    public uint EventId;

    public Nemor.EventType EventType;

    private bool mIsFixUIContaintsOut;

    /// <summary>Whether effects are made at all; on from the context's creation.</summary>
    public bool EnableEffect;

    // Player-control flags, and the enemy whose skill name the HUD shows.

    private bool mIsPlayerControlBegin;

    /// <summary>The player gave input during automatic play in this fixed step.</summary>
    public bool IsPlayerControlBegin => mIsPlayerControlBegin;

    private bool mIsPlayerControlContinue;

    public bool IsPlayerControlContinue
    {
        get => mIsPlayerControlContinue;
        set => mIsPlayerControlContinue = value;
    }

    private bool mIsAutoPlayerNpcComboAction;

    public bool IsAutoPlayerNpcComboAction
    {
        get => mIsAutoPlayerNpcComboAction;
        set => mIsAutoPlayerNpcComboAction = value;
    }

    private bool mIsAutoPlayerComboAction;

    public bool IsAutoPlayerComboAction
    {
        get => mIsAutoPlayerComboAction;
        set => mIsAutoPlayerComboAction = value;
    }

    private bool mIsPlayingUpdatePlayerControlAction;

    public bool IsPlayingUpdatePlayerControlAction
    {
        get => mIsPlayingUpdatePlayerControlAction;
        set => mIsPlayingUpdatePlayerControlAction = value;
    }

    private bool mIsVekLongPress;

    /// <summary>A weapon icon of the HUD is held.</summary>
    public bool IsVekLongPress
    {
        get => mIsVekLongPress;
        set => mIsVekLongPress = value;
    }

    private bool mIsPlayAutoModeVek;

    public bool IsPlayAutoModeVek
    {
        get => mIsPlayAutoModeVek;
        set => mIsPlayAutoModeVek = value;
    }

    private bool mIsPlayAutoModeFA;

    public bool IsPlayAutoModeFA
    {
        get => mIsPlayAutoModeFA;
        set => mIsPlayAutoModeFA = value;
    }

    private bool mIsPlayAutoModeEvasion;

    public bool IsPlayAutoModeEvasion
    {
        get => mIsPlayAutoModeEvasion;
        set => mIsPlayAutoModeEvasion = value;
    }

    private bool mIsChangeMap;

    /// <summary>A warp or map change runs.</summary>
    public bool IsChangeMap
    {
        get => mIsChangeMap;
        set => mIsChangeMap = value;
    }

    private CombatComponent mDispSkillEnemy;

    /// <summary>The enemy whose skill name the HUD shows.</summary>
    public CombatComponent DispSkillEnemy
    {
        get => mDispSkillEnemy;
        set => mDispSkillEnemy = value;
    }

    // References filled by the stage builder and the battle flow; the context only holds them.

    public BattleRootHandler RootHandler;

    /// <summary>The battle scene's root object.</summary>
    public Root Root { get; set; }

    public MapHandlerComponent MapHandler;

    public BattleUIContainer UI;

    /// <summary>The full-screen fade of map changes and warps; none until the battle's post effects exist.</summary>
    public Corvel.PostEffect.ScreenPostEffect ScreenPostEffect;

    /// <summary>The HUD's scale from screen points to its own units, handed to the touch processor; zero until the
    /// stage builder sets up the HUD.</summary>
    public Vector2 ScreenRatio;

    public TouchMachine touchMachine;

    public GameBundle.TouchProcessor touchProcessor;

    /// <summary>The battle's main loop, made by the first battle state of the scene.</summary>
    public Battle BattleProcessor;

    /// <summary>The attack data, copied once per battle.</summary>
    public CachedMasterAttackData AttackMaster;

    /// <summary>The attack option groups, one per option id.</summary>
    public List<AttackOptionMaster> AttackOptionMaster;

    public MasterSkillOption SkillOptionMaster;

    public MasterEnemySkill EnemySkillMaster;

    public MasterSystemMessage MasterSystemMessage;

    public MasterSkillOptionType SkillOptionTypeMaster;

    public MasterAttackOptionType AttackOptionTypeMaster;

    public MasterKnockback KnockbackMaster;

    /// <summary>The class-against-class damage rates.</summary>
    public Nemor.MasterCharacterClassDamageRate characterClassDamageRateMaster;

    public CameraConfigParams CameraConfigParameter;

    /// <summary>The tuning of the damage formula.</summary>
    public DamageCalculateParams DamageCalculateParameter;

    public BattleConfigParameter BattleConfigParameter;

    public SoundEntry BattleBGM;

    public SoundEntry BossBGM;

    public SoundEntry ClearBGM;

    public SoundBank SupporterVoiceBank;

    public CutSceneAssetContainer CutSceneAssets;

    public BattleCommonAssetLoader.Entry CommonAssets;

    public SceneObject AreaClear;

    public SceneObject QuestFailed;

    public SceneObject TimeOver;

    public SceneObject BossAppear;

    public Engine.UI.Text BossAppearNameText;

    public Engine.UI.Text BossAppearSecondNameText;

    /// <summary>Makes the owned services and managers and sets the flags that start true.</summary>
    public BasicControllerState()
    {
        ParticlePool = new();
        DamageSourcePool = new();
        assetLink = new();
        IsClear = false;
        IsWin = false;
        Encountered = false;
        BossAppeared = false;
        GetTreasure = false;
        CharacterChanged = false;
        ForceAbilityUsed = false;
        ScenarioQueue = new();
        EnableAutoMode = true;
        is_singlemode = true;
        stageClearManager = new();
        partyManager = new PartyManager(this);
        enemyManager = new();
        TribeName = new();
        newGimmickManager = new();
        VirtualCameraManager = new();
        WorldCutin = new();
        AmbientColorManager = new();
        IsTimeInfinity = false;
        QuestCleared = false;
        CountinueCount = 0;
        statistics = new();
        CullingManager = new();
        NavigationMesh = new();
        EQS = new();
        EnableEffect = true;
    }
}
