namespace Nemor;

/// <summary>
/// The party tutorial's hold on the party top's weapon list: one fixed order, newest first, the first weapon as the
/// guide's target, and a pick that ends the guide's focus.
/// </summary>
public partial class PartyTopChangeVEKState
{
    public const string FocusKey = "vekEditUIView";
    public const string InitTrigger = "init_vek_edit_uiview";

    public override UIView.Handler<VekEditUIView> InitializeUIView()
    {
        var handle = base.InitializeUIView();
        var player = parameter.scenarioPlayer;
        if (!TutorialManager.instance.IsPartyTutorial() || player is null || handle?.view is not { } view)
            return handle;
        var model = view.viewModel;
        model.useTutorial = true;
        model.vekSortModel.Reset();
        model.vekSortModel.order = ViewModel.VEKSortModel.Order.Descending;
        model.vekSortModel.priority = ViewModel.VEKSortModel.Priority.EncountTime;
        model.Update(parameter.targetCharacterId, parameter.index);
        model.actClickIcon = _ => player.ResetFocus();
        player.RegisterUIFocusEventCallback(FocusKey, view.GetTutorialFocusObject);
        player.SendEventTrigger(InitTrigger);
        return handle;
    }

    public override void OnStateExitOverride(PartyTopChangeVEKStateParameter parameter) =>
        parameter?.scenarioPlayer?.UnregisterUIFocusEventCallback(FocusKey);
}

public partial class PartyTopChangeVEKTopState
{
    public override void OnStateEnterOverride(PartyTopChangeVEKTopStateParameter parameter)
    {
        var player = parameter.scenarioPlayer;
        if (
            !TutorialManager.instance.IsPartyTutorial()
            || player is null
            || parameter.vekEditUIView?.view is not { } view
        )
            return;
        view.viewModel.actOk = () =>
        {
            player.ResetFocus();
            OnOk();
        };
    }
}

/// <summary>The same hold on the party top's gear list.</summary>
public partial class PartyTopChangeGearState
{
    public const string FocusKey = "gearEditUIView";
    public const string InitTrigger = "init_gear_edit_uiview";

    public override UIView.Handler<GearEditUIView> InitializeUIView()
    {
        var handle = base.InitializeUIView();
        var player = parameter.scenarioPlayer;
        if (!TutorialManager.instance.IsPartyTutorial() || player is null || handle?.view is not { } view)
            return handle;
        var model = view.viewModel;
        model.useTutorial = true;
        model.gearSortModel.Reset();
        model.gearSortModel.order = ViewModel.GearSortModel.Order.Descending;
        model.gearSortModel.priority = ViewModel.GearSortModel.Priority.EncountTime;
        model.Update(parameter.targetCharacterId, parameter.index);
        model.actClickIcon = _ => player.ResetFocus();
        player.RegisterUIFocusEventCallback(FocusKey, view.GetTutorialFocusObject);
        player.SendEventTrigger(InitTrigger);
        return handle;
    }

    public override void OnStateExitOverride(PartyTopChangeGearStateParameter parameter) =>
        parameter?.scenarioPlayer?.UnregisterUIFocusEventCallback(FocusKey);
}

public partial class PartyTopChangeGearTopState
{
    public override void OnStateEnterOverride(PartyTopChangeGearTopStateParameter parameter)
    {
        var player = parameter.scenarioPlayer;
        if (
            !TutorialManager.instance.IsPartyTutorial()
            || player is null
            || parameter.gearEditUIView?.view is not { } view
        )
            return;
        view.viewModel.actOk = () =>
        {
            player.ResetFocus();
            OnOk();
        };
    }
}
