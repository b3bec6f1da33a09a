/*
 * Loads the stage-independent battle assets as one unit and gathers them into a single Entry. The
 * constructor creates a loader per asset, and Load starts them under a shared SynchronizingObject
 * whose completion builds the entry and tells the caller. Busy state and progress are read from
 * the same part list that Load walks. Unload releases the parts and drops them, after which a new
 * instance is needed to load the assets again.
 */
using Engine;

/// <summary>What every battle needs whatever its stage: the character bases, markers, shadow and tuning assets.</summary>
public class BattleCommonAssetLoader
    : SelectableAssetLoader<BattleCommonAssetLoader>,
        IAssetLoader<BattleCommonAssetLoader.Entry>
{
    public class Entry
    {
        public Player Player;
        public Enemy Enemy;
        public SceneObject TargetMarker;
        public SceneObject BossTargetMarker;
        public SceneObject NaviCursor;
        public SceneObject Shadowman;
        public GateKeysParameter GateKeysParameter;
        public BattleConfigParameter BattleConfigParameter;
        public EnemyDirection EnemyDirection;
        public CameraConfigParams CameraConfigParameter;
        public DamageCalculateParams DamageCalculateParameter;
    }

    /// <summary>
    /// Must equal the number of entries in Parts, as it is the divisor of progress: three parts at
    /// 1 and eight at 0 give 3 / 11, about 0.27. A new asset also needs its place in the
    /// constructor, Parts, Build and Unload.
    /// </summary>
    private const int PartCount = 11;

    public PrimitiveAssetLoader<Player> PlayerLoader;
    public PrimitiveAssetLoader<Enemy> EnemyLoader;
    public PrimitiveAssetLoader<SceneObject> TargetMarkerLoader;
    public PrimitiveAssetLoader<SceneObject> BossTargetMarkerLoader;
    public PrimitiveAssetLoader<SceneObject> NaviCursorLoader;
    public ShadowmanAssetLoader ShadowmanLoader;
    public PrimitiveAssetLoader<GateKeysParameter> GateKeysLoader;
    public PrimitiveAssetLoader<BattleConfigParameter> BattleConfigLoader;
    public PrimitiveAssetLoader<EnemyDirection> EnemyDirectionLoader;
    public PrimitiveAssetLoader<CameraConfigParams> CameraConfigLoader;
    public PrimitiveAssetLoader<DamageCalculateParams> DamageCalculateLoader;

    private BattleCommonAssetLoader()
    {
        PlayerLoader = Required<Player>("battle/player_object/player_object");
        EnemyLoader = Required<Enemy>("battle/enemy_object/enemy_object");
        TargetMarkerLoader = Required<SceneObject>("battle/target_markers/zako/targetcursor02");
        BossTargetMarkerLoader = Required<SceneObject>("battle/target_markers/boss/targetcursor01");
        NaviCursorLoader = Required<SceneObject>("battle/navi_cursor/targetcursor03");
        ShadowmanLoader = ShadowmanAssetLoader.Instantiate();
        GateKeysLoader = Required<GateKeysParameter>("battle/gatekeys/gatekeys");
        BattleConfigLoader = Required<BattleConfigParameter>("battle/battle_config/battle_config");
        EnemyDirectionLoader = Required<EnemyDirection>("battle/enemy_direction/enemy_direction");
        CameraConfigLoader = Required<CameraConfigParams>("battle/camera_config/camera_config_params");
        DamageCalculateLoader = Required<DamageCalculateParams>("battle/damage_calculate/damage_calculate_params");
    }

    public static BattleCommonAssetLoader Instantiate() => new();

    /// <summary>
    /// The true sits where EffectCollectionAssetLoader passes errorOnNotFound, so a missing asset
    /// counts as an error. The class constraint matches StartPart, which takes parts as loaders of
    /// object.
    /// </summary>
    private static PrimitiveAssetLoader<T> Required<T>(string path)
        where T : class => PrimitiveAssetLoader<T>.Instantiate(path, true);

    /// <summary>
    /// The outcome comes through the callbacks: onSuccess receives this loader once the join
    /// completes, while onFailed is handed on to each part.
    /// </summary>
    public void Load(Action<IAssetLoader<Entry>> onSuccess, Action<Exception> onFailed)
    {
        var join = new SynchronizingObject(() =>
        {
            // The entry is stored before the callback runs, because the receiver gets the loader
            // itself and reads the result from its asset property.
            asset = Build();
            onSuccess?.Invoke(this);
        });
        foreach (var part in Parts)
            StartPart(join, part, onFailed);
        // Comes after the loop because the join cannot complete before Start: a part that finishes
        // at once would otherwise empty the token set and report success while later parts are
        // still unstarted. With no parts left, this call completes the load immediately.
        join.Start();
    }

    /// <summary>
    /// Built anew from the fields at each read, so loaders cleared by Unload show up as null
    /// entries, which the readers have to accept.
    /// </summary>
    private IAssetLoader[] Parts =>
        [
            PlayerLoader,
            EnemyLoader,
            TargetMarkerLoader,
            BossTargetMarkerLoader,
            NaviCursorLoader,
            ShadowmanLoader,
            GateKeysLoader,
            BattleConfigLoader,
            EnemyDirectionLoader,
            CameraConfigLoader,
            DamageCalculateLoader,
        ];

    /// <summary>
    /// Null until a load completes, and null again after Unload.
    /// </summary>
    public Entry asset { get; private set; }

    public override bool isBusy => FeatureParts.AnyBusy(Parts);

    // The sum over all eleven, present or not.
    public override float progress => Parts.Sum(part => part?.progress ?? 0f) / PartCount;

    private static void StartPart(SynchronizingObject join, IAssetLoader part, Action<Exception> onFailed)
    {
        switch (part)
        {
            // Matches loaders of different asset types through the interface's covariance, which
            // works for reference types only.
            case IAssetLoader<object> typed:
                FeatureParts.Start(join, typed, null, onFailed);
                break;
            // A type pattern doesn't match null, so a dropped loader lands here and adds nothing
            // to wait for; without this case the default branch would call GetType on null.
            case null:
                break;
            default:
                // Thrown out of Load before the join is started, so onSuccess is not called for
                // that attempt.
                throw new InvalidOperationException($"{part.GetType().Name} is not a loader of an object");
        }
    }

    // Loaded again after an Unload, the member has no part loaders left and its entry comes out empty.
    private Entry Build() =>
        new()
        {
            Player = PlayerLoader?.asset,
            Enemy = EnemyLoader?.asset,
            TargetMarker = TargetMarkerLoader?.asset,
            BossTargetMarker = BossTargetMarkerLoader?.asset,
            NaviCursor = NaviCursorLoader?.asset,
            Shadowman = ShadowmanLoader?.asset,
            GateKeysParameter = GateKeysLoader?.asset,
            BattleConfigParameter = BattleConfigLoader?.asset,
            EnemyDirection = EnemyDirectionLoader?.asset,
            CameraConfigParameter = CameraConfigLoader?.asset,
            DamageCalculateParameter = DamageCalculateLoader?.asset,
        };

    /// <summary>
    /// Clearing each field after its unload makes a second call do nothing. The class fills these
    /// fields only in its constructor, so the instance cannot fetch the assets again.
    /// </summary>
    public override void Unload()
    {
        PlayerLoader?.Unload();
        PlayerLoader = null;
        EnemyLoader?.Unload();
        EnemyLoader = null;
        TargetMarkerLoader?.Unload();
        TargetMarkerLoader = null;
        BossTargetMarkerLoader?.Unload();
        BossTargetMarkerLoader = null;
        NaviCursorLoader?.Unload();
        NaviCursorLoader = null;
        ShadowmanLoader?.Unload();
        ShadowmanLoader = null;
        GateKeysLoader?.Unload();
        GateKeysLoader = null;
        BattleConfigLoader?.Unload();
        BattleConfigLoader = null;
        EnemyDirectionLoader?.Unload();
        EnemyDirectionLoader = null;
        CameraConfigLoader?.Unload();
        CameraConfigLoader = null;
        DamageCalculateLoader?.Unload();
        DamageCalculateLoader = null;
        asset = null;
    }
}
