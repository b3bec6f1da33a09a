namespace Nemor;

/// <summary>A supporter owner's profile from the follow offer; closing it returns to the offer.</summary>
public partial class BattleResultGrowthFollowPlayerProfileState
{
    public override void OnStateEnter(BattleResultGrowthFollowPlayerProfileStateParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public void OnBack() =>
        BattleResultGrowthFollowStateTransition.Transite(new BattleResultGrowthFollowStateParameter(parameter, false));
}

public partial class BattleResultGrowthFollowPlayerProfileStateParameter
{
    /// <summary>The canvas the profile modal goes on: the battle's interface canvas.</summary>
    public string uiCanvasName => UICanvasManager.DefaultCanvasName;
}
