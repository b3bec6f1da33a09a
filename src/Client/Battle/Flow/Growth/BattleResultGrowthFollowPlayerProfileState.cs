namespace Nemor;

/// <summary>A supporter owner's profile from the follow offer; closing it returns to the offer as it was.</summary>
public partial class BattleResultGrowthFollowPlayerProfileState
{
    public override void InitializeUIView(UIView.Handler<ModalProfileUIView> handle) =>
        handle.view.viewModel.InitializeForSupporter(parameter.playerId);

    public override void OnBack() =>
        BattleResultGrowthFollowStateTransition.Transite(new BattleResultGrowthFollowStateParameter(parameter, false));
}

public partial class BattleResultGrowthFollowPlayerProfileStateParameter
{
    /// <summary>The canvas the profile modal goes on: the battle's interface canvas.</summary>
    public string uiCanvasName => UICanvasManager.DefaultCanvasName;
}
