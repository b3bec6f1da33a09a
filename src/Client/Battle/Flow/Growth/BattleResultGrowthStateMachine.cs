namespace Nemor;

/// <summary>The growth page's own machine: it keeps the parameter it was entered with, which its top state copies.</summary>
public partial class BattleResultGrowthStateMachine
{
    public override void OnStateMachineEnter(BattleResultGrowthStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;

    /// <summary>The battle's result view, when it is loaded and alive.</summary>
    public static BattleResultUIView View(BattleSceneStateMachineParameter parameter) =>
        parameter?.UI?.BattleResultUIView?.view is { } view && view ? view : null;
}
