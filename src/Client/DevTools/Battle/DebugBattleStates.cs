using System.Globalization;
using Engine;
using Environment = Corvel.StageBuilder.Environment;

namespace Nemor;

// The debug battle: one quest level played on the battle flow's generic states, with no quest requests. A test run
// (type Test) records what went wrong in its error container and hands back to the test battle after the quest's
// plays; a battle started straight in the battle scene (TrainingMode, Online) plays again after each end.

public partial class DebugBattleStateParameter
{
    public const uint DefaultQuestId = 110103;
    public const string TrainingScene = "TrainingMode";

    /// <summary>The battle of a developer start in the battle scene: training there, else the default quest.</summary>
    public DebugBattleStateParameter(RootStateMachineParameter parent)
        : this(
            parent,
            Scenes.activeScene.name == TrainingScene ? DebugBattleType.TrainingMode : DebugBattleType.Online,
            Scenes.activeScene.name == TrainingScene ? 0u : DefaultQuestId,
            Scenes.activeScene.name == TrainingScene ? 0 : 1,
            null,
            null
        ) { }

    public void SetStorySkip(bool skip) => storySkip = skip;
}

public partial class DebugBattleState
{
    public partial class ToStateMachineTransition
    {
        public override DebugBattleStateMachineParameter OnTransite(DebugBattleState from) =>
            new(from.parameter, from.TestBattleStateTransition, null, null);
    }
}

public partial class DebugBattleStateMachine
{
    public partial class ToStateTransition
    {
        public override DebugBattleSceneLoadingWarmupStateParameter OnTransite(DebugBattleStateMachine from) =>
            new(
                new DebugBattleStateMachineParameter(
                    from.parameter,
                    from.parameter.testBattleStateTransition,
                    from.parameter.stageBuilderEnvironment,
                    from.SetStageBuilderEnvironment
                )
            );
    }
}

/// <summary>Brings up the developer initialiser and the shared loads, then shows the loading tips as background.</summary>
public partial class DebugBattleSceneLoadingWarmupState
{
    public override void WarmupAssetBundles(Action onInitialized) =>
        DebugInitializer.Initialize(onInitialized, OnFatalError);

    public override void OnToNext()
    {
        UIView.SetBackground<UIView>(null, (canvas, priority) => LoadTipsUIView.AddView(canvas, priority));
        DebugBattleSceneLoadingStateTransition.Transite(new DebugBattleSceneLoadingStateParameter(parameter, 1));
    }

    // A failure here is only logged, whatever the type: the machine stays in the warm-up, and nothing retries.
    public override void OnFatalError(Exception e) => Log.Exception(e);
}

public partial class DebugBattleSceneLoadingState
{
    // A scene is unloaded through its loaded instance: with no "Game" loaded there is none to hand over, and no
    // unload to wait for, so the battle scene's load starts at once.
    public override SceneOperation UnloadPreviousScene() =>
        parameter.debugBattleType == DebugBattleType.Test && Scenes.GetSceneByName(OutGameScene.Name) is { } game
            ? Scenes.UnloadAsync(game)
            : null;

    public override SceneOperation LoadBattleScene() =>
        parameter.debugBattleType == DebugBattleType.Test
            ? Scenes.LoadAsync(OnlineScene.Name, LoadSceneMode.Additive)
            : null;

    public override void OnToBattleScene() =>
        DebugBattleSceneStateTransition.Transite(new DebugBattleSceneStateParameter(parameter, parameter.playCount));
}

public partial class DebugBattleSceneState
{
    public DebugBattleSceneStateParameter parameter;

    public override void OnStateEnter(DebugBattleSceneStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override DebugBattleSceneStateMachineParameter OnTransite(DebugBattleSceneState from) =>
            // No stage is built yet: the warm-up's move on to the fight brings the stage's view container.
            new(from.parameter, from.DebugBattleNextSceneLoadingStateTransition, null);
    }
}

/// <summary>Builds the quest level's stage with the test party (or the training map) and moves on to the fight.</summary>
public partial class DebugBattleWarmupState
{
    public const string TrainingMap = "z_training_mode-z_training_mode_ex";
    bool failed;

    public override void OnStateEnterOverride(DebugBattleWarmupStateParameter parameter, SynchronizingObject warmup)
    {
        base.OnStateEnterOverride(parameter, warmup);
        // Each play starts with no failure reported: the state is entered again for every replay.
        failed = false;
        MasterUtils.LoadMaster(MasterQuestExtension.Converter, warmup, OnFatalError);
        MasterUtils.LoadMaster(MasterQuestLevelExtension.Converter, warmup, OnFatalError);
    }

    public override Environment CreateStageBuilderEnvironment()
    {
        if (parameter.debugBattleType == DebugBattleType.TrainingMode)
            return new Environment(TrainingMap, null, Environment.EMode.Training);
        var quest = MasterQuestExtension.GetInstance().Find(parameter.questId);
        if (quest == null)
        {
            ToFatalError(new InvalidOperationException(QuestNotFound(parameter.questId)));
            return null;
        }
        var level = MasterQuestLevelExtension.GetInstance().Find(parameter.questId, (uint)parameter.level);
        if (level == null)
        {
            ToFatalError(new InvalidOperationException(QuestLevelNotFound(parameter.questId, parameter.level)));
            return null;
        }
        var mode =
            parameter.debugBattleType == DebugBattleType.Test ? Environment.EMode.Test : Environment.EMode.Online;
        return new Environment(
            MapPrefabAssetLoader.GetStageMapFileName(level),
            MapPrefabAssetLoader.GetWinMapFileName(level),
            mode
        )
        {
            Players = parameter.testBattleParams?.PlayerParams ?? [],
        };
    }

    // The leading "TODO:" is part of the two messages the debug fatal-error page shows; no work is left here.
    /// <summary>What the fatal error of a debug battle says when its quest has no row.</summary>
    public static string QuestNotFound(uint questId) =>
        "TODO: quest not found " + questId.ToString(CultureInfo.InvariantCulture);

    /// <summary>What the fatal error of a debug battle says when its quest has no row for the level.</summary>
    public static string QuestLevelNotFound(uint questId, int level) =>
        string.Format(CultureInfo.InvariantCulture, "TODO: quest level not found {0}, {1}", questId, level);

    public override void OnToBattleOnline()
    {
        var environment = stageBuilder.Environment;
        var machine = new DebugBattleStateMachineParameter(
            parameter,
            parameter.testBattleStateTransition,
            environment,
            parameter.stageBuilderEnvironmentSetter
        );
        var scene = new DebugBattleSceneStateMachineParameter(
            new DebugBattleSceneStateParameter(machine, parameter.playCount),
            parameter.debugBattleNextSceneLoadingStateTransition,
            environment.BattleUIContainer
        );
        DebugBattleOnlineStateTransition.Transite(DebugBattleOnlineStateParameter.From(scene));
    }

    public override void OnFatalError(Exception exception)
    {
        // A table load of the join can fail after the warm-up was left; the play it belonged to is over.
        if (parameter is null)
            return;
        if (parameter.debugBattleType == DebugBattleType.Test)
        {
            ToFatalError(exception);
            return;
        }
        Log.Exception(exception);
    }

    // The first failure of the warm-up ends it; a second one of the same join has nowhere to go.
    void ToFatalError(Exception exception)
    {
        // One that arrives after the warm-up was left finds no parameter, and leads nowhere.
        if (failed || parameter is null)
            return;
        failed = true;
        DebugBattleFatalErrorStateTransition.Transite(new DebugBattleFatalErrorStateParameter(parameter, exception));
    }
}

/// <summary>Records a failure of the play (when the run has a container) and ends the play like any other end.</summary>
public partial class DebugBattleFatalErrorState
{
    public override void OnStateEnter(DebugBattleFatalErrorStateParameter parameter)
    {
        this.parameter = parameter;
        Log.Exception(parameter.error);
        parameter.battleErrorContainer?.AddError(parameter.error);
        parameter.debugBattleNextSceneLoadingStateTransition.Transite(
            new DebugBattleNextSceneLoadingStateParameter(parameter, parameter.playCount)
        );
    }

    public override void OnStateExit() => parameter = null;
}

/// <summary>After a play: the same quest again, or back to the test battle once its plays are over or it failed.</summary>
public partial class DebugBattleNextSceneLoadingState
{
    public override void OnToNext()
    {
        var run = parameter.testBattleParams;
        var errors = parameter.battleErrorContainer;
        if (run is null || errors is null)
        {
            // A battle started in the battle scene has no run to return to: it is played again.
            SetupRetry();
            DebugBattleSceneLoadingStateTransition.Transite(
                new DebugBattleSceneLoadingStateParameter(parameter, parameter.playCount + 1)
            );
            return;
        }
        if (parameter.playCount >= run.PlayCount || errors.ErrorCount > 0)
        {
            run.FinishCurrentQuest();
            parameter.testBattleStateTransition.Transite(new TestBattleStateParameter(parameter, run, errors));
            return;
        }
        SetupRetry();
        DebugBattleSceneLoadingStateTransition.Transite(
            new DebugBattleSceneLoadingStateParameter(parameter, parameter.playCount + 1)
        );
    }
}
