using System.Globalization;
using Corvel.AssetLink;
using Engine;
using Nemor;

namespace Corvel.StageBuilder;

/// <summary>
/// Fills the battle's trigger engine from the scenario and supporter-talk trigger and listener tables; scenario links
/// only at quest level 1. Also readies the pool of hit volumes.
/// </summary>
public class SetupAssetLinkOperator : TaskOperator
{
    public const string MissingMasterError = "masterが読み込まれていません";
    public const int HitVolumePoolSize = 50;
    private const uint ScenarioQuestLevel = 1;
    private const float FrameSeconds = 0.016666668f;

    private static Func<Google.FlatBuffers.ByteBuffer, MasterTriggerScenario> triggerScenario;
    private static Func<Google.FlatBuffers.ByteBuffer, MasterListenerScenario> listenerScenario;
    private static Func<Google.FlatBuffers.ByteBuffer, MasterTriggerSupporterTalk> triggerSupporterTalk;
    private static Func<Google.FlatBuffers.ByteBuffer, MasterListenerSupporterTalk> listenerSupporterTalk;

    /// <summary>The random source of the supporter lines' coin tosses; seeded, so a replay says the same lines.</summary>
    public static RandomSource TalkRandom = new(0);

    public override void Enter(Environment env)
    {
        var state = env.State;
        var link = state.assetLink;
        link.Clear();
        state.DamageSourcePool.Populate(HitVolumePoolSize);
        state.DamageSourcePool.ResetPool();
        var scenarioTriggers = Cached(ref triggerScenario, MasterTriggerScenario.GetRootAsMasterTriggerScenario);
        var scenarioListeners = Cached(ref listenerScenario, MasterListenerScenario.GetRootAsMasterListenerScenario);
        if (env.QuestLevel == ScenarioQuestLevel)
            SetupScenario(link, state.QuestId, scenarioTriggers, scenarioListeners);
        var talkTriggers = Cached(
            ref triggerSupporterTalk,
            MasterTriggerSupporterTalk.GetRootAsMasterTriggerSupporterTalk
        );
        var talkListeners = Cached(
            ref listenerSupporterTalk,
            MasterListenerSupporterTalk.GetRootAsMasterListenerSupporterTalk
        );
        if (talkTriggers == null || talkListeners == null)
        {
            Log.Error(MissingMasterError);
            return;
        }
        SetupSupporterTalk(link, talkTriggers, talkListeners, TalkRandom);
    }

    public static void SetupScenario(
        Corvel.AssetLink.AssetLink link,
        uint questId,
        MasterTriggerScenario triggers,
        MasterListenerScenario listeners
    )
    {
        // Both tables come from the master cache, which holds none while their load is still running: the quest then
        // has no story triggers or listeners.
        for (var i = 0; i < (triggers?.DataLength ?? 0); i++)
        {
            var row = triggers.GetData(i);
            if (
                !AppliesTo(row.MasterStageId, questId)
                || (row.IsTutorial && !IsBattleTutorial())
                || string.IsNullOrEmpty(row.TriggerKey)
            )
                continue;
            var obs = new ActionObserver
            {
                TriggerKey = row.TriggerKey,
                Once = row.Once,
                Begin = (int)row.Delay,
            };
            if (SetupCondition(obs, row.TriggerType, row.ConditionValue1))
                link.RegisterObserver(obs);
        }
        for (var i = 0; i < (listeners?.DataLength ?? 0); i++)
        {
            var row = listeners.GetData(i);
            if (!AppliesTo(row.MasterStageId, questId) || string.IsNullOrEmpty(row.ListenerKey))
                continue;
            var handler = new ScenarioActionHandler { Asset = row.FileName, ui_off = !row.UiView };
            var node = new HandlerNode(handler) { TargetType = ActorType.AnyMonitor };
            if (SetupCondition(node, row.ConditionType, row.ConditionValue))
                link.RegisterHandler(row.ListenerKey, node);
        }
    }

    public static void SetupSupporterTalk(
        Corvel.AssetLink.AssetLink link,
        MasterTriggerSupporterTalk triggers,
        MasterListenerSupporterTalk listeners,
        RandomSource random
    )
    {
        for (var i = 0; i < triggers.DataLength; i++)
        {
            var row = triggers.GetData(i);
            if (string.IsNullOrEmpty(row.TriggerKey))
                continue;
            var obs = new ActionObserver { TriggerKey = row.TriggerKey };
            if (
                row.TriggerType != TriggerConditionType.COND_NONE
                && SetupCondition(obs, row.TriggerType, row.ConditionValue1)
            )
                link.RegisterObserver(obs);
        }
        for (var i = 0; i < listeners.DataLength; i++)
        {
            var row = listeners.GetData(i);
            if (string.IsNullOrEmpty(row.ListenerKey))
                continue;
            var handler = new SupporterTalkActionHandler
            {
                Asset = row.MessageId,
                Priority = (int)row.Priority,
                Delay = row.Delay * FrameSeconds,
            };
            var node = new HandlerNode(handler) { TargetType = ActorType.AnyMonitor };
            if (link.HasHandler(row.ListenerKey, node))
                node.condition = new RandomConditionNode(random);
            link.RegisterHandler(row.ListenerKey, node);
        }
    }

    /// <summary>
    /// Sets up an observer or a handler node for a trigger condition type of the masters: the kind of monitor it
    /// watches, its once flag and its condition. True when it may be registered; a type that is not handled in a
    /// battle, or one that watches nothing, is warned about and left out.
    /// </summary>
    public static bool SetupCondition(ILinker obs, TriggerConditionType TriggerType, string ConditionValue1)
    {
        if (
            TriggerType == TriggerConditionType.COND_OPEN_HOME
            || (uint)TriggerType > (uint)TriggerConditionType.COND_GAME_OVER_COUNT
        )
        {
            var name = Enum.IsDefined(TriggerType)
                ? TriggerType.ToString()
                : ((uint)TriggerType).ToString(CultureInfo.InvariantCulture);
            Log.Warning(name + TriggerConditions.NotImplementedSuffix);
            return false;
        }
        var node = TriggerConditions.Bind(obs, TriggerType, ConditionValue1);
        if (node != null)
            obs.condition = node;
        if (obs.TargetType != ActorType.None)
            return true;
        Log.Warning(TriggerConditions.NoTargetWarning);
        return false;
    }

    /// <summary>A row of stage 0 applies to every quest; otherwise the field holds the quest id.</summary>
    private static bool AppliesTo(uint masterStageId, uint questId) => masterStageId == 0 || masterStageId == questId;

    private static bool IsBattleTutorial()
    {
        var tutorial = TutorialManager.instance;
        return tutorial != null && (tutorial.IsBattleTutorial1() || tutorial.IsBattleTutorial2());
    }

    private static T Cached<T>(
        ref Func<Google.FlatBuffers.ByteBuffer, T> reader,
        Func<Google.FlatBuffers.ByteBuffer, T> make
    )
        where T : class
    {
        reader ??= make;
        return MasterAssetLoader<T>.GetInstanceFromCache(reader).asset;
    }
}
