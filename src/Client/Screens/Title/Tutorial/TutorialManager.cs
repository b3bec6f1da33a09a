using Engine;
using Nemor;

/// <summary>
/// The player's tutorial progress for every screen: the main steps in their order, the extension steps by id, the
/// next pending main step and whether the tutorial is complete. Built by the game warm-up from the tutorial table
/// and the cleared ids of the server.
/// </summary>
public partial class TutorialManager
{
    private static TutorialManager _instance;

    public static TutorialManager instance => _instance ??= new TutorialManager();

    public readonly List<TriggerInfo> triggerList = [];
    public readonly Dictionary<TutorialId, TriggerInfo> extentions = new();
    public TriggerInfo nextTrigger;
    public bool isCompleted;

    /// <summary>Builds the triggers from the open rows of the tutorial table and the server's cleared ids; a player
    /// who stopped inside a group of steps starts again at the group's recovery point.</summary>
    public void Setup()
    {
        var table = MasterTutorialExtension.GetInstance();
        if (table is null)
        {
            Log.Warning("masterTutorialが読み込まれていません");
            return;
        }
        var now = ServerTime.serverTime;
        // A store that holds no tutorial record counts no step as cleared, as the store's own cleared test does.
        var cleared = GameData.instance?.tutorial?.clear_ids ?? [];
        var rows = new List<MasterTutorialRow>();
        for (var i = 0; i < table.DataLength; i++)
            if (table.GetData(i) is { } row && MasterUtils.IsOpen(now, row.OpenedAt, row.ClosedAt))
                rows.Add(row);
        // Orders compare as they stand: their difference taken as a signed number would put two steps more than
        // half the number range apart the wrong way round.
        rows.Sort((a, b) => a.Order.CompareTo(b.Order));
        Build(rows.Select(row => TriggerInfo.From(row, cleared.Contains((uint)row.Id))));
    }

    /// <summary>Takes the triggers in their order: extension steps by id, the others as the main list; the next step
    /// is the recovery point at or before the first step after the last cleared one.</summary>
    internal void Build(IEnumerable<TriggerInfo> ordered)
    {
        triggerList.Clear();
        extentions.Clear();
        foreach (var trigger in ordered)
        {
            if (trigger.isExtension)
                extentions[trigger.masterTutorialId] = trigger;
            else
                triggerList.Add(trigger);
        }
        nextTrigger = InitialTrigger();
        isCompleted = nextTrigger is null;
    }

    public TriggerInfo GetNext() => nextTrigger;

    public bool IsNextTutorial(TutorialId id) => nextTrigger is not null && nextTrigger.masterTutorialId == id;

    public TriggerInfo GetTrigger(TutorialId id) =>
        extentions.TryGetValue(id, out var extension)
            ? extension
            : triggerList.FirstOrDefault(trigger => trigger.masterTutorialId == id);

    public bool IsCleared(TutorialId id) => GetTrigger(id)?.isCleared ?? false;

    public bool IsBattleTutorial1() => IsNextTutorial(TutorialId.BATTLE_1);

    public bool IsBattleTutorial2() => IsNextTutorial(TutorialId.BATTLE_2);

    public bool IsHomeTutorial() => IsNextTutorial(TutorialId.HOME_1) || IsNextTutorial(TutorialId.HOME_2);

    public bool IsQuestTutorial() => IsNextTutorial(TutorialId.QUEST_1);

    public bool IsPartyTutorial() => IsNextTutorial(TutorialId.PARTY_1);

    public bool IsLotteryTutorial() => nextTrigger is not null && IsLotteryTutorial(nextTrigger.masterTutorialId);

    public static bool IsScenarioTutorial(TutorialId id) =>
        id is TutorialId.SCENARIO_1 or TutorialId.SCENARIO_2 or TutorialId.SCENARIO_3;

    public static bool IsLotteryTutorial(TutorialId id) =>
        id is TutorialId.LOTTERY_1 or TutorialId.LOTTERY_2 or TutorialId.LOTTERY_3;

    public static bool IsPartyTutorial(TutorialId id) => id == TutorialId.PARTY_1;

    /// <summary>Advances from the next trigger, unless the tutorial is complete.</summary>
    public void SetToNext()
    {
        if (!isCompleted && nextTrigger is not null)
            SetToNext(nextTrigger.masterTutorialId);
    }

    public void SetToNext(TutorialId id)
    {
        var next = FindNextTrigger(id);
        var wasCompleted = isCompleted;
        nextTrigger = next;
        isCompleted = next is null || wasCompleted;
        if (next is null)
            TrackvaneManager.TrackClearTutorial();
    }

    private TriggerInfo FindNextTrigger(TutorialId id)
    {
        if (isCompleted)
            return null;
        var from = GetTrigger(id);
        if (from is null)
            return triggerList.FirstOrDefault();
        return triggerList.FirstOrDefault(trigger => trigger != from && trigger.order >= from.order);
    }

    private TriggerInfo InitialTrigger()
    {
        var resume = triggerList.FindLastIndex(trigger => trigger.isCleared) + 1;
        if (resume >= triggerList.Count)
            return null;
        for (var i = resume; i >= 0; i--)
            if (triggerList[i].isRecoveryPoint)
                return triggerList[i];
        // A table without a recovery point before the resume position starts the player at the resume position.
        return triggerList[resume];
    }
}
