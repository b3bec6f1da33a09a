/*
 * Gives the battle's generic states and state machines a narrow view of their parameters: a base
 * constrains its type argument to one of these interfaces and can then read just the members
 * listed there. The members are getters, so nothing is assigned through them. Interfaces that
 * inherit BattleQuestParameter also gain the SelectedQuest extension.
 */
using Environment = Corvel.StageBuilder.Environment;

namespace Nemor;

// What the generic battle bases read of their parameters; the concrete parameter classes of the flow implement them.

public interface BattleBaseStateParameter { }

/// <summary>The quest a battle plays, as the battle's parameters carry it from its start.</summary>
public interface BattleQuestParameter
{
    uint questId { get; }
    int level { get; }
    uint eventId { get; }
    uint number { get; }
    QuestType questType { get; }
}

public interface BattleBaseStateMachineParameter
{
    Environment stageBuilderEnvironment { get; }
    /// <summary>
    /// The environment property has no setter here, so a new environment is handed back by calling
    /// this delegate.
    /// </summary>
    System.Action<Environment> stageBuilderEnvironmentSetter { get; }
}

/// <summary>
/// Repeats the quest's id, level, event and number without inheriting BattleQuestParameter; there
/// is no questType, so SelectedQuest cannot be called through this interface.
/// </summary>
public interface BattleStartBaseStateParameter
{
    uint questId { get; }
    int level { get; }
    uint eventId { get; }
    uint number { get; }
    ulong supporterId { get; }
    uint partyId { get; }
    bool storySkip { get; }
    BoostStruct[] boost { get; }
}

public interface BattleSceneLoadingBaseStateParameter { }

public interface BattleSceneBaseStateParameter { }

public interface BattleSceneBaseStateMachineParameter
{
    BattleUIContainer UI { get; }
}

public interface BattleWarmupBaseStateParameter
{
    System.Action<Environment> stageBuilderEnvironmentSetter { get; }
}

public interface BattleOnlineBaseStateParameter : BattleQuestParameter
{
    BattleUIContainer UI { get; }
}

public interface BattleOnlineBaseStateMachineParameter { }

public interface BattleNextSceneLoadingBaseStateParameter
{
    Environment stageBuilderEnvironment { get; }
}

public interface BattleOnlineFatalErrorBaseStateParameter
{
    /// <summary>The process-wide loader of the generic dialog, whose template the retry dialog is made from.</summary>
    UIAssetLoader<ModalGenericUIView> modalGenericUIAssetLoader { get; }
    string title { get; }
    string message { get; }
}

public interface BattleOnlineStartBaseStateParameter
{
    bool storySkip { get; }
}

public interface BattleOnlinePlayingBaseStateParameter : BattleQuestParameter
{
    bool storySkip { get; }
}

public interface BattleOnlineScenarioBaseStateParameter
{
    BattleUIContainer UI { get; }
    string ScenarioAsset { get; }
    bool IsFromBattleStart { get; }
}

/// <summary>
/// The inherited quest lets the pause base call SelectedQuest to fill the pause view, and UI gives
/// it the views to slide.
/// </summary>
public interface BattleOnlinePauseBaseStateParameter : BattleQuestParameter
{
    BattleUIContainer UI { get; }
}

public interface BattleOnlinePauseBaseStateMachineParameter { }

public interface BattleOnlinePauseTopBaseStateParameter
{
    BattleUIContainer UI { get; }
}

public interface BattleOnlineClearWaitBaseStateParameter
{
    bool storySkip { get; }
}

public interface BattleOnlineClearBaseStateParameter { }
