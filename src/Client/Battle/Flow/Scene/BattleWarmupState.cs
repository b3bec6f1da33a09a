using Engine;
using Environment = Corvel.StageBuilder.Environment;

namespace Nemor;

public partial class BattleWarmupState
{
    private const string ErrorTitle = "エラーが発生しました";
    private const string BuildErrorMessage = "ステージ構築中にエラーが発生しました";

    public override Environment CreateStageBuilderEnvironment() => CreateStageBuilderEnvironmentProduction();

    /// <summary>The production environment: the battle's quest and the start's hand-over data; on a retry the
    /// previous play's environment is its predecessor and passes on its loaders and UI container.</summary>
    public Environment CreateStageBuilderEnvironmentProduction()
    {
        var data = GameData.instance;
        var scene = new Environment.GameSceneParameters
        {
            PartyId = parameter.partyId,
            PartyInfo = data.PartyResponse,
            QuestStartInfo = data.QuestStartResponse,
            SupporterCharacter = data.SupporterCharacter,
            SupporterVariation = data.SupporterVariation,
            SupporterVeks = data.SupporterVeks,
            SupporterGears = data.SupporterGears,
        };
        return new Environment(
            parameter.questId,
            (uint)parameter.level,
            parameter.eventId,
            parameter.eventType,
            parameter.number,
            parameter.questType,
            scene,
            parameter.stageBuilderEnvironment
        );
    }

    public override void OnToBattleOnline()
    {
        // The swap's one collection ran before the stage was built. What the build decoded and threw away would
        // stay taken through the battle and fall due as a full collection that halts the fight mid-swing (and the
        // ten-battle run would keep growing); so it goes now, behind the loading screen, and back to the system.
        MemoryTrim.AfterLoading();
        var environment = stageBuilder.Environment;
        var machine = new BattleStateMachineParameter(
            parameter,
            parameter.outGameStateTransition,
            environment,
            parameter.stageBuilderEnvironmentSetter
        );
        var scene = new BattleSceneStateMachineParameter(
            new BattleSceneStateParameter(machine),
            parameter.battleNextSceneLoadingStateTransition
        )
        {
            UI = environment.BattleUIContainer,
        };
        BattleOnlineStateTransition.Transite(new BattleOnlineStateParameter(scene));
    }

    public override void OnFatalError(Exception exception)
    {
        Log.Exception(exception);
        BattleSceneFatalErrorStateTransition.Transite(
            new BattleSceneFatalErrorStateParameter(
                parameter,
                ErrorTitle,
                BuildErrorMessage,
                0,
                BattleNextSceneLoadingStateParameter.TransitionType.Error
            )
        );
    }
}
