using Engine;
using Engine.Audio;

/// <summary>
/// The one sound output of the game. Callers get a request record from a play operation and may fill it in; at the
/// end of the frame every track manager dispatches its requests, advances its tracks and sweeps the finished ones.
/// </summary>
public partial class SoundPlayer : Behaviour
{
    public const string AssetPath = "sound_player/SoundPlayer";
    private const int PoolSize = 64;

    public int MAX_STATE_COUNT;
    public int populated_state_count;
    private static SoundPlayer instance;
    public SoundMixer master;
    private readonly Stack<SoundState> states = new(PoolSize);
    public double _dspOffset;
    public int bufferLength;
    public int bufferNum;
    public SoundPlayerSetting setting;
    public ISoundTrackManager[] TrackManagers = [];

    public SoundPlayer() => MAX_STATE_COUNT = PoolSize;

    /// <summary>The one player; null until it is made.</summary>
    private const string ManagerSceneName = "Manager";

    public static SoundPlayer I => instance;

    /// <summary>Makes the player from its template; only one may exist, a second copy removes itself when it wakes.</summary>
    public static SoundPlayer Instantiate(SoundPlayer original)
    {
        var existing = instance;
        if (existing is not null)
            Log.Error("既にSoundPlayerがInstanciateされています");
        var copy = EngineObject.Instantiate(original);
        // The first player stays the one; a second copy finds it when it wakes and removes itself.
        if (existing is null)
            instance = copy;
        // The player outlives every scene swap, as the kernel does: it lives beside it.
        if (Scenes.GetSceneByName(ManagerSceneName) is { } manager)
            Scenes.MoveObjectToScene(copy.transform.root.sceneObject, manager);
        // A loaded template is kept inactive; the copy wakes here and builds its tracks.
        copy.sceneObject.SetActive(true);
        return copy;
    }

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            Log.Error("すでにサウンドプレイヤーのインスタンスが有るみたいです。なにかシーンにおかれていませんか？");
            Destroy(sceneObject);
            return;
        }
        instance ??= this;
        SoundOutput.GetBufferSize(out bufferLength, out bufferNum);
        _dspOffset = (float)bufferLength / SoundOutput.sampleRate;
        if (setting?.settings is null)
            throw new InvalidOperationException("please set sound player setting.");
        TrackManagers = new ISoundTrackManager[setting.settings.Length];
        for (var i = 0; i < setting.settings.Length; i++)
            TrackManagers[i] = MakeManager(setting.settings[i]);
        foreach (var manager in TrackManagers)
            manager.Initialize(sceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private ISoundTrackManager MakeManager(Setting entry)
    {
        var group = GetMixerGroup(entry.GroupName);
        return entry.Type switch
        {
            SoundTrackType.SE => new SETrackManager(entry.Name, entry.Type, this, entry.MaxCount, group, true),
            SoundTrackType.SPECIAL_SE => new SETrackManager(entry.Name, entry.Type, this, entry.MaxCount, group, false),
            SoundTrackType.VOICE => new VoiceTrackManager(entry.Name, entry.Type, this, entry.MaxCount, group),
            SoundTrackType.BGM or SoundTrackType.AMBIENT => new BGMTrackManager(
                entry.Name,
                entry.Type,
                this,
                entry.MaxCount,
                group
            ),
            SoundTrackType.FIXED => new FixedTrackManager(entry.Name, entry.Type, this, entry.MaxCount, group),
            SoundTrackType.NONE => throw new NotImplementedException($"track setting {entry.Name} has no track type"),
            _ => throw new ArgumentOutOfRangeException(nameof(entry), entry.Type, null),
        };
    }

    /// <summary>The first group of the mixer with the name; a warning and null when there is none.</summary>
    public MixerGroup GetMixerGroup(string groupName)
    {
        var found = master?.FindMatchingGroups(groupName);
        if (found is { Length: > 0 })
            return found[0];
        Log.Warning(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "mixer gruop {0} does not find", groupName)
        );
        return null;
    }

    /// <summary>The first manager of the name, or null when there is none or it is not a <typeparamref name="T"/>.</summary>
    public T GetTrackManager<T>(string managerName)
        where T : class, ISoundTrackManager
    {
        foreach (var manager in TrackManagers)
            if (manager.Name == managerName)
                return manager as T;
        return null;
    }

    /// <summary>Takes a record out of the pool (a new one when it is empty) and holds the loader's asset for it.</summary>
    public SoundState FetchState(Engine.Audio.SoundClip clip, ISoundAssetLoader loader)
    {
        SoundState record;
        if (states.Count == 0)
        {
            populated_state_count++;
            if (populated_state_count > MAX_STATE_COUNT)
                Log.Warning(
                    "populated state count exceeds max state count: "
                        + populated_state_count.ToString(System.Globalization.CultureInfo.InvariantCulture)
                        + ", probably someone doesn't back it?"
                );
            record = new SoundState();
        }
        else
            record = states.Pop();
        if (record.assetLoader is not null)
        {
            Log.Error($"アセットが解放されていません type:{record.assetLoader.GetType().Name}");
            record.ReleaseLoader();
        }
        record.assetLoader = loader;
        loader?.Load();
        record.is_in_pool = false;
        record.clip = clip;
        record.timer = 0f;
        record.pitch = 1f;
        record.scale = 1f;
        record.expected_scale = 1f;
        return record;
    }

    /// <summary>Gives a record back: a fixed-slot record only stops, any other is reset and pooled.</summary>
    public void CheckinState(SoundState record)
    {
        if (record is null)
            throw new InvalidOperationException("state is null");
        if (record.is_fixed)
        {
            record.state = SoundStatePlayingState.STOP;
            return;
        }
        if (record.is_in_pool)
            throw new InvalidOperationException("already in pool. (probably implmentation is wrong)");
        record.Reset();
        states.Push(record);
    }

    /// <summary>Requests of the frame are carried out here, after every other update.</summary>
    protected override void LateUpdate()
    {
        var frameTime = Time.deltaTime;
        foreach (var manager in TrackManagers)
            manager.Execute(frameTime);
        foreach (var manager in TrackManagers)
            manager.Sweep(frameTime);
    }
}
