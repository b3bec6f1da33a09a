/*
 * Makes the game's behaviour-tree classes known to BehaviourClasses, so that behaviour data can
 * refer to them. Register is the single entry point: it hands over actions, then decorators, then
 * services. Each entry pairs a class with the container of its parameter type, and the parameter
 * object later reaches the class through SetParam. Nothing is kept here, so the registry in
 * BehaviourClasses holds the whole result. Register has to run before trees are built from data
 * that names these classes.
 */
using Corvel.BehaviourTree;

/// <summary>The game's actions, decorators and services that behaviour data may name.</summary>
public static class GameNodeClasses
{
    /// <summary>
    /// Services go through RegisterService because they implement IService and are not nodes;
    /// actions and decorators both go through RegisterNode. A new class needs an entry in the
    /// matching group, together with its own container.
    /// </summary>
    public static void Register()
    {
        RegisterActions();
        RegisterDecorators();
        // Node.Begin runs services after the node's decorators pass and before its children, so
        // children can read the written value in the same tick.
        BehaviourClasses.RegisterService<SetBlackboardService, SetBlackboardServiceParameterContainer>();
        // Draws only while its node's status is READY, so the choice stays on the board while the
        // node keeps running.
        BehaviourClasses.RegisterService<RandomDecisionService, RandomDecisionServiceParameterContainer>();
        // Takes the Player component from the owner and reads four charge flags from the board, so
        // it belongs in a player's tree whose board holds them.
        BehaviourClasses.RegisterService<UpdateChargeService, UpdateChargeServiceParameterContainer>();
        // Counts the delta time passed to Execute, whereas the regeneration service below counts
        // the owner's own delta time; the two can drift apart when those differ.
        BehaviourClasses.RegisterService<ConsumeManaService, ConsumeManaServiceParameterContainer>();
        BehaviourClasses.RegisterService<RegenerateManaService, RegenerateManaServiceParameterContainer>();
    }

    /// <summary>
    /// The container must carry the parameter type that the class expects, since SetParam receives
    /// a plain object and the class has to turn it back into its own type.
    /// </summary>
    private static void RegisterActions()
    {
        BehaviourClasses.RegisterNode<SequencerAction, SequencerActionParameterContainer>();
        BehaviourClasses.RegisterNode<CounterNextSequencerAction, CounterNextSequencerActionParameterContainer>();
        BehaviourClasses.RegisterNode<WaitAction, WaitActionParameterContainer>();
        BehaviourClasses.RegisterNode<RandomWaitAction, RandomWaitActionParameterContainer>();
        BehaviourClasses.RegisterNode<PseudoAction, PseudoActionParameterContainer>();
        BehaviourClasses.RegisterNode<EmotionAction, EmotionActionParameterContainer>();
        BehaviourClasses.RegisterNode<BlackboardSetAction, BlackboardSetActionParameterContainer>();
        BehaviourClasses.RegisterNode<GlobalBlackboardSetAction, GlobalBlackboardSetActionParameterContainer>();
        BehaviourClasses.RegisterNode<IncludeAction, IncludeActionParameterContainer>();
        BehaviourClasses.RegisterNode<MoveByInputAction, MoveByInputActionParameterContainer>();
        BehaviourClasses.RegisterNode<PlayerDashAction, PlayerDashActionParameterContainer>();
        BehaviourClasses.RegisterNode<ApproachTargetAction, ApproachTargetActionParameterContainer>();
        BehaviourClasses.RegisterNode<AllyMoveToAction, AllyMoveToActionParameterContainer>();
        BehaviourClasses.RegisterNode<ChargeAllyMoveToAction, ChargeAllyMoveToActionParameterContainer>();
        BehaviourClasses.RegisterNode<ChargeMoveByInputAction, ChargeMoveByInputActionParameterContainer>();
        BehaviourClasses.RegisterNode<ComboMachineAction, ComboMachineActionParameterContainer>();
        BehaviourClasses.RegisterNode<NPCComboMachineAction, NPCComboMachineActionParameterContainer>();
        BehaviourClasses.RegisterNode<EvasionAction, EvasionActionParameterContainer>();
        BehaviourClasses.RegisterNode<TargetChooseAction, TargetChooseActionParameterContainer>();
        BehaviourClasses.RegisterNode<ChargeReleaseAction, ChargeReleaseActionParameterContainer>();
        BehaviourClasses.RegisterNode<SkillAction, SkillActionParameterContainer>();
        BehaviourClasses.RegisterNode<SkillCancelAction, SkillCancelActionParameterContainer>();
        BehaviourClasses.RegisterNode<NPCSkillAction, NPCSkillActionParameterContainer>();
        BehaviourClasses.RegisterNode<ForceAbilityAction, ForceAbilityActionParameterContainer>();
        BehaviourClasses.RegisterNode<ForceAbilityCancelAction, ForceAbilityCancelActionParameterContainer>();
        BehaviourClasses.RegisterNode<DownAction, DownActionParameterContainer>();
        BehaviourClasses.RegisterNode<RandomMoveAction, RandomMoveActionParameterContainer>();
        BehaviourClasses.RegisterNode<MoveAroundAction, MoveAroundActionParameterContainer>();
        BehaviourClasses.RegisterNode<MoveToTargetAction, MoveToTargetActionParameterContainer>();
        BehaviourClasses.RegisterNode<MoveInArcAction, MoveInArcActionParameterContainer>();
        BehaviourClasses.RegisterNode<RotateAction, RotateActionParameterContainer>();
        BehaviourClasses.RegisterNode<ApproachGimmickAction, ApproachGimmickActionParameterContainer>();
        BehaviourClasses.RegisterNode<FindSpotEQSAction, FindSpotEQSActionParameterContainer>();
    }

    /// <summary>
    /// Node.CheckConstraint evaluates the due decorators of a node in list order and stops at the
    /// first that fails, so a decorator after a failing one is not executed in that check.
    /// </summary>
    private static void RegisterDecorators()
    {
        BehaviourClasses.RegisterNode<IntervalTimerDecorator, IntervalTimerDecoratorParameterContainer>();
        // Adds up time only when it is executed, and starts again from zero when Enter follows a
        // Ready of its node.
        BehaviourClasses.RegisterNode<TimeoutDecorator, TimeoutDecoratorParameterContainer>();
        // Its time stamp is set in OnSuccess, which runs only when no due decorator of the node
        // failed. With a duration of 5 and a pass at game time 12, it passes again from 17.
        BehaviourClasses.RegisterNode<RecastDecorator, RecastDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<CheckCountDecorator, CheckCountDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<RandomDecorator, RandomDecoratorParameterContainer>();
        // Works on what RandomDecorator left under the same key, and fails while that key is
        // absent. For example, a draw of 450 against 20 percent fails and leaves 250; a
        // sub-decorator with a share of 300 then passes and leaves -50.
        BehaviourClasses.RegisterNode<RandomSubDecorator, RandomSubDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<BlackBoardIsEqualDecorator, BlackBoardIsEqualDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<
            GlobalBlackBoardIsEqualDecorator,
            GlobalBlackBoardIsEqualDecoratorParameterContainer
        >();
        BehaviourClasses.RegisterNode<GatekeeperDecorator, GatekeeperDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<IsTouchDecorator, IsTouchDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<DeadDecorator, DeadDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<CheckNPCDecorator, CheckNPCDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<CheckAutoModeDecorator, CheckAutoModeDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<CheckActiveBossDecorator, CheckActiveBossDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<
            CheckOthersActiveEnemyDecorator,
            CheckOthersActiveEnemyDecoratorParameterContainer
        >();
        BehaviourClasses.RegisterNode<CheckPlayerUseVekDecorator, CheckPlayerUseVekDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<CheckIdleDecorator, CheckIdleDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<DistanceCheckDecorator, DistanceCheckDecoratorParameterContainer>();
        // Fails when its combat component is missing, whatever the operator says.
        BehaviourClasses.RegisterNode<ManaDecorator, ManaDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<IsDownDecorator, IsDownDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<CheckChargeTypeDecorator, CheckChargeTypeDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<AngleDecorator, AngleDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<DownRecastDecorator, DownRecastDecoratorParameterContainer>();
        // Compares squared lengths, so a range of 3 is reached at a squared distance of 9.
        BehaviourClasses.RegisterNode<MoveCheck, MoveCheckParameterContainer>();
        BehaviourClasses.RegisterNode<IsTutorialDecorator, IsTutorialDecoratorParameterContainer>();
        // An angle of 90 gives a threshold of 0.5, so the target must lie less than 60 degrees
        // from the chosen side.
        BehaviourClasses.RegisterNode<PositionDetectionDecorator, PositionDetectionDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<HealthDecorator, HealthDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<CheckInvincibleDecorator, CheckInvincibleDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<AttackingCheckDecorator, AttackingCheckDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<LostTargetDecorator, LostTargetDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<
            CheckBossUniqueBufferDecorator,
            CheckBossUniqueBufferDecoratorParameterContainer
        >();
    }
}
